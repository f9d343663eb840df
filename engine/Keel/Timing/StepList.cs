namespace Keel;

/// <summary>Steps its items at one point of every frame. One that is added meanwhile is stepped in the same frame.</summary>
internal sealed class StepList
{
    private readonly List<IStepped> _items = [];

    public StepList(FramePhase phase) => Engine.Current.On(phase, StepAll);

    public void Add(IStepped item)
    {
        if (item.IsListed)
            return;

        item.IsListed = true;
        _items.Add(item);
    }

    private void StepAll()
    {
        var (gameTime, realTime) = (Clock.FrameTime, Clock.RealFrameTime);
        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            try
            {
                item.IsListed = item.Step(gameTime, realTime);
            }
            catch (Exception error)
            {
                item.IsListed = false;
                ConsoleLog.Exception(error, item as KeelObject);
            }

            if (item.IsListed)
                _items[kept++] = item;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }
}
