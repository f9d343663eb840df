using Keel.Ui;
using TarnRuntime.Extensions.Click;

namespace TarnRuntime.Ui.Tab;

/// <summary>Makes tabs of the toggles below its object, one for each child, in the toggle group on its object.</summary>
public abstract class BaseTabGroup : Component
{
    private readonly List<UiToggle> _toggles = [];

    public int CurrentIndex { get; private set; }

    /// <summary>Chooses a tab. One that is chosen already is announced again.</summary>
    public void Set(int index)
    {
        var toggle = _toggles[index];
        if (toggle.IsOn)
            toggle.ValueChanged.Raise(true);
        else
            toggle.IsOn = true;
    }

    protected override void OnWake()
    {
        var group = Get<UiToggleGroup>();
        foreach (var child in Transform.Children)
        {
            if (child.GetInChildren<UiToggle>() is not { } toggle)
                continue;

            var position = _toggles.Count;
            _toggles.Add(toggle);
            toggle.Group = group;
            toggle.OnClick(isOn =>
            {
                if (!isOn)
                    return;

                CurrentIndex = position;
                OnToggleClick(position);
            });
        }
    }

    protected abstract void OnToggleClick(int i);

    private protected static T ToTab<T>(int index)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), index);
}
