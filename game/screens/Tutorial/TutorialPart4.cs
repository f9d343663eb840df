using ProjectRuntime.Battle;

namespace ProjectRuntime.Tutorial;

/// <summary>The first creature that throws missiles; then the first chest.</summary>
public sealed class TutorialPart4 : BattleTutorial
{
    public int ChestId { get; set; }
    public int MissileMonsterId { get; set; }

    protected override async Task TeachAsync()
    {
        // They are pointed out in the order in which they come, but only the chest completes the lesson.
        var first = await AwaitTargetAsync(enemy => enemy.Id == MissileMonsterId || enemy.Id == ChestId);
        if (first.Id == MissileMonsterId)
            await WarnOfAsync(first);

        if (!await AskToAimAtAsync(3, await AwaitTargetAsync(enemy => enemy.Id == ChestId)))
        {
            PutOff();
            return;
        }

        CompleteTutorial();

        if (first.Id == ChestId)
            await WarnOfAsync(await AwaitTargetAsync(enemy => enemy.Id == MissileMonsterId));
    }

    private async Task WarnOfAsync(EnemyEntity missileMonster)
    {
        var overlay = await PauseForStepAsync(1);
        overlay.SetMaskPosition(missileMonster.Transform.Position, OverCreature);
        await TappedOn(overlay);
        CurrentStep = 2;
        Resume();
    }
}
