/*
 * Checks the scenery of the sections in missions 1 to 7 against the water where the fight takes
 * place. Each section is put one section length ahead, then in place, then one length astern, and
 * its mesh corners are tested in world space at each stop.
 */
using Keel.Rendering;
using ProjectRuntime.Battle;

namespace Game.Tests.Battle;

public sealed class SectionSceneryTests
{
    private const int TriangleBudget = 8000;

    private static readonly Bounds s_fightingWater = Bounds.Between(new(-19, 0, 0), new(19, 3, 32));

    [Fact]
    public void All_scenery_arrives_unseen_keeps_out_of_the_fight_and_has_passed_astern_when_it_is_destroyed()
    {
        using var stage = ContentStage.OfGame();
        var sections = Enumerable
            .Range(1, 7)
            .SelectMany(id => AssetStore.Current.Require<MissionData>(BattleAddresses.Mission(id)).SectionIds);

        Assert.All(
            sections,
            id =>
            {
                var section = stage.Instantiate(BattleAddresses.Section(id));
                var views = section.GetInChildren<SectionScenery>()!.SceneObject.GetAllInChildren<MeshView>();

                // Moves the whole section and runs a frame before reading the corners, so each
                // call gives them for the new place.
                Vector3[] PointsAt(float z)
                {
                    section.Transform.Position = Vector3.UnitZ * z;
                    stage.Step();
                    return
                    [
                        .. views.SelectMany(view =>
                            view.Mesh!.Vertices.ToArray()
                                .Select(v => Vector3.Transform(v.Position, view.Transform.LocalToWorld))
                        ),
                    ];
                }

                // The minimum of 1 matters too: with no triangles, the checks below would pass on
                // an empty list.
                Assert.InRange(views.Sum(view => view.Mesh!.Indices.Length / 3), 1, TriangleBudget);
                // Unseen here means that nothing is above the water line at height 0.
                Assert.DoesNotContain(PointsAt(BattleManager.SectionLength), point => point.Y > 0);
                Assert.DoesNotContain(PointsAt(0), s_fightingWater.Contains);
                Assert.DoesNotContain(PointsAt(-BattleManager.SectionLength), point => point.Z > -4);
                section.Destroy();
            }
        );
    }
}
