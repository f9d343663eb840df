namespace Keel;

/// <summary>A rule about content that spans fields or files. The Baker runs every one in the scripts on each bake.</summary>
public interface IContentCheck
{
    void Run(ContentInspection content);
}
