using Keel.Ui;

namespace TarnRuntime.Extensions.Click;

public static partial class ExtensionsClick
{
    /// <summary>The lock of one press: the button is switched off and held in its pressed look.</summary>
    public sealed class ButtonWrapper : IDisposable
    {
        private UiButton? _btn;

        public ButtonWrapper(UiButton btn)
        {
            btn.Enabled = false;
            _btn = btn;
            ShowPressed(btn, true);
        }

        public void Dispose()
        {
            if (!_btn.IsAlive())
                return;

            if (_btn.SceneObject.ActiveInHierarchy)
                DelayedEnable(_btn).Forget();
            else
                Enable(_btn);
            _btn = null;
        }

        // A task and not a routine of the button: that would stop if the button were hidden, and leave it off for good.
        private static async Task DelayedEnable(UiButton button)
        {
            await Wait.RealSeconds(button.Colors.FadeDuration);
            if (button.IsAlive())
                Enable(button);
        }

        private static void Enable(UiButton button)
        {
            ShowPressed(button, false);
            button.Enabled = true;
        }

        private static void ShowPressed(UiButton button, bool pressed)
        {
            switch (button.Transition)
            {
                case UiTransition.SpriteSwap:
                    button.Image?.OverrideSprite = pressed ? button.Sprites.Pressed : null;
                    break;
                case UiTransition.ColorTint:
                    button.TargetGraphic?.Color = pressed ? button.Colors.Pressed : button.Colors.Normal;
                    break;
                default:
                    return;
            }

            button.FaceDown = pressed;
        }
    }
}
