/*
 * Plays each effect template in the game's catalogue whose key starts with fx/ and whose root
 * carries a ManagedEffect, one after another on a single stage, and checks its particle emitters
 * just after the start and again once its minimum duration has passed.
 */
using Keel.Particles;
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class EffectContentTests
{
    [Fact]
    public void Every_effect_has_a_name_of_its_own_shows_something_and_has_played_out_when_its_time_is_up()
    {
        using var stage = ContentStage.OfGame();
        var templates = stage
            .Assets.Catalogue.Assets.Where(asset => asset.Type == typeof(Template) && asset.Key.StartsWith("fx/"))
            .Select(asset => stage.Load<Template>(asset.Key))
            .Where(template => template.Root.Get<ManagedEffect>() is not null)
            .ToList();
        // Assert.All passes on an empty list, so without this check a changed key prefix would
        // leave the test green with nothing examined.
        Assert.NotEmpty(templates);
        Assert.Distinct(templates.Select(template => template.Name));

        Assert.All(
            templates,
            template =>
            {
                var effect = template.Instantiate().Require<ManagedEffect>();
                var emitters = effect.GetAllInChildren<ParticleEmitter>();
                stage.Step();
                Assert.Contains(emitters, emitter => emitter.Count > 0);

                // A ring buffer is ended by the script that showed it.
                stage.Run(effect.MinDuration);
                Assert.DoesNotContain(emitters, emitter => emitter.IsPlaying && !emitter.RingBuffer);
            }
        );
    }
}
