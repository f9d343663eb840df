using Keel.Ui;
using ProjectRuntime.Core;
using Binding = TarnRuntime.Extensions.Click.ExtensionsClick;

namespace ProjectRuntime.Extensions;

/// <summary>The framework's click binding, with the game's click sound ahead of every handler.</summary>
public static class ExtensionsClick
{
    private const string ClickSound = "audio/id/runtime/sfx/ui/sfx_ui_click.asset";

    public static void OnClick(this UiButton btn, Action? func) =>
        Binding.OnClick(
            btn,
            () =>
            {
                PlayClick();
                func?.Invoke();
            }
        );

    /// <summary>The button stays locked until the handler's task ends.</summary>
    public static void OnClickAsync(this UiButton btn, Func<Task> func) =>
        Binding.OnClickAsync(
            btn,
            () =>
            {
                PlayClick();
                return func();
            }
        );

    private static void PlayClick() => SoundManager.Instance.PlayAudioAsync(ClickSound, isLooping: false).Forget();
}
