/*
 * Runs a click handler's routine inside a wait: each poll of the wait advances the handler one
 * step, and the button comes back on when the steps run out.
 */
using System.Collections;
using Keel.Ui;

namespace TarnRuntime.Extensions.Click;

public static partial class ExtensionsClick
{
    /// <summary>Steps a handler's routine, and keeps its button switched off until that ends or fails.</summary>
    public sealed class ButtonWrapperForIEnumerator : RoutineWait
    {
        private UiButton? _btn;
        private readonly IEnumerator _runner;

        public ButtonWrapperForIEnumerator(UiButton btn, IEnumerator runner)
        {
            (_btn, _runner) = (btn, runner);
            btn.Enabled = false;
        }

        public override bool KeepWaiting
        {
            get
            {
                var goesOn = false;
                try
                {
                    return goesOn = _runner.MoveNext();
                }
                finally
                {
                    // Also reached when MoveNext throws, as goesOn is then still false.
                    if (!goesOn)
                        Release();
                }
            }
        }

        internal void Release()
        {
            _btn.IfAlive()?.Enabled = true;
            // Forgetting the button makes a second call do nothing, so it cannot switch on a
            // button that a newer press has locked.
            _btn = null;
        }
    }
}
