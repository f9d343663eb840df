using Game.Tests.Battle;
using Keel.Ui;
using ProjectRuntime.Screens;

namespace Game.Tests.Screens;

/// <summary>Short cuts from a fight to its results, and through them.</summary>
internal static class Endings
{
    extension(MissionStage stage)
    {
        public PnlPostBattle Win()
        {
            stage.Battle.ShowVictory();
            return stage.WaitFor<PnlPostBattle>();
        }

        public PnlPostBattle Lose()
        {
            stage.Player.Damageable.KillSelf();
            return stage.WaitFor<PnlPostBattle>();
        }

        /// <summary>Taps the stars and every unlock away, up to the last view.</summary>
        public void PageThrough(PnlPostBattle results)
        {
            stage.Press(results.TrialsNextButton);
            while (!results.VictoryLine1Text.IsShown() && !results.VictoryContainerRewardsRect.IsShown())
            {
                stage.RunUntil(() =>
                    World.Find<UnlockOverlay>() is not null
                    || results.Animator.CurrentState().Name != "postbattle_victory"
                );
                if (World.Find<UnlockOverlay>() is { } overlay)
                    stage.Dismiss(overlay);
                stage.Step();
            }
        }

        public void Dismiss(UnlockOverlay overlay)
        {
            stage.Press(overlay.TapButton);
            stage.RunUntil(() => !overlay.IsAlive());
        }

        /// <summary>Clicks a button once it is there and has come to rest.</summary>
        public void Press(UiButton button)
        {
            stage.RunUntil(() => button.IsShown() && button.Enabled);
            stage.Run(0.5f);
            stage.Click(button);
        }
    }
}
