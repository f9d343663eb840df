using System.Collections;
using Keel.Ui;

namespace TarnRuntime.Extensions.Click;

/// <summary>
/// Gives a control its one handler, in place of any before. A button is locked while its handler runs, so that
/// pressing it again cannot start the handler twice.
/// </summary>
public static partial class ExtensionsClick
{
    public static void OnClick(this UiButton btn, Action func) =>
        btn.Clicked.Replace(() =>
        {
            using (Using(btn))
                func();
        });

    public static void OnClickAsync(this UiButton btn, Func<Task> func) =>
        btn.Clicked.Replace(() => RunLockedAsync(btn, func).Forget());

    /// <summary>The routine advances one step a frame, whatever it yields.</summary>
    public static void OnClickSteppedRoutine(this UiButton btn, Func<IEnumerator> ieFunc) =>
        btn.Clicked.Replace(() => RunLockedAsync(btn, ieFunc()).Forget());

    /// <summary>Also removes what the object's trigger did on any other event.</summary>
    public static void OnClick(this SceneObject go, Action func)
    {
        var trigger = go.FGetComp<UiTrigger>();
        trigger.Clear();
        trigger.Add(UiPointerEvent.Click, _ => func());
    }

    public static void OnClickAsync(this SceneObject go, Func<Task> func) => go.OnClick(() => func().Forget());

    public static void OnClick(this UiImage img, Action func) => img.SceneObject.OnClick(func);

    public static void OnClickAsync(this UiImage img, Func<Task> func) => img.SceneObject.OnClickAsync(func);

    public static void OnClick(this UiSlider slider, Action<float> func) => slider.ValueChanged.Replace(func);

    public static void OnClick(this UiToggle toggle, Action<bool> func) => toggle.ValueChanged.Replace(func);

    public static void OnClickAsync(this UiToggle toggle, Func<bool, Task> func) =>
        toggle.OnClick(isOn => func(isOn).Forget());

    /// <summary>Locks a button until the result is disposed, and for its fade duration after that.</summary>
    public static ButtonWrapper Using(this UiButton btn) => new(btn);

    private static async Task RunLockedAsync(UiButton btn, Func<Task> func)
    {
        using (Using(btn))
            await func();
    }

    private static async Task RunLockedAsync(UiButton btn, IEnumerator runner)
    {
        var wrapper = new ButtonWrapperForIEnumerator(btn, runner);
        var routine = btn.StartRoutine(wrapper);

        // Hiding the button stops its routine before the last step, which would leave it off for good.
        await Wait.Until(() => !routine.IsRunning);
        wrapper.Release();
    }
}
