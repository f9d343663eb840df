/*
 * Checks how ResourcePool lends out instances of a template, takes them back and clears them away.
 * Fetch asks for a Coin, whose Reset calls are counted, and the tests then return, destroy or
 * clear instances and look at who is idle and what the asset store still holds. A pool holds one
 * template reference however many instances it has made, and gives it up when it is cleared.
 */
using TarnRuntime.Application.Manager.Resource;

namespace Framework.Tests.Resources;

public sealed class ResourcePoolTests
{
    private const string Address = "coin.prefab";

    private static ContentStage Start() => new(($"{Address}.yaml", "tag: Coin"));

    [Fact]
    public void Instances_go_round_last_in_first_out_and_outlive_the_scene_while_idle()
    {
        using var stage = Start();
        // All three fetches start before the pool exists, so they must share one creation and one
        // template reference.
        var coins = stage.Await(Task.WhenAll(Fetch(), Fetch(), Fetch()));
        Assert.Equal(1, stage.Assets.OutstandingReferences);
        Assert.All(coins, coin => Assert.Equal((Address, null), (coin.Path, coin.Transform.Parent)));

        var owner = stage.Add<PooledReturnOnDestroy>();
        owner.AddObject(coins[0]);
        // Destroying the owner hands coin 0 back, and coin 1 follows directly. Coin 2 is never
        // returned, so it is not in the pool after the scene change.
        owner.SceneObject.DestroyNow();
        ResourcePool.ReturnToPool(coins[1].SceneObject);
        World.Open("Next");

        Assert.Equal([true, true, false], coins.Select(ResourcePool.IsInResourcePool));
        Assert.Equal((1, false), (coins[0].Resets, coins[0].SceneObject.ActiveInHierarchy));
        // Coin 1 was returned last and so comes out first.
        Assert.Same(coins[1], stage.Await(Fetch()));

        // Destroys a coin while it lies idle. The next fetch must pass over the dead entry and
        // still give a live, active one.
        coins[0].SceneObject.DestroyNow();
        Assert.True(stage.Await(Fetch()).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Clearing_destroys_the_idle_instances_and_whatever_has_no_pool_is_destroyed_on_its_return()
    {
        using var stage = Start();
        stage.Await(ResourcePool.CreatePoolAsync<Coin>(Address, initialPoolSize: 3));
        var fetched = stage.Await(Fetch());
        var stranger = new SceneObject("Stranger");
        // The fetch took one of the three that were made in advance, so the total has not grown.
        Assert.Equal(3, World.FindAll<Coin>(includeInactive: true).Count);

        ResourcePool.ClearAllPools();
        // The pool has gone by now, so the coin that was out is destroyed instead of kept. The
        // null entry in the list must be passed over.
        ResourcePool.ReturnAll([fetched, null], null);
        ResourcePool.ReturnToPool(stranger);
        stage.Step();

        Assert.Empty(World.FindAll<Coin>(includeInactive: true));
        Assert.Equal((false, 0), (stranger.IsAlive(), stage.Assets.OutstandingReferences));
    }

    [Fact]
    public void A_missing_template_fails_all_who_wait_for_its_pool()
    {
        using var stage = Start();

        Task[] fetches = [Fetch("nothing"), Fetch("nothing")];

        Assert.All(fetches, fetch => Assert.Throws<InvalidOperationException>(() => stage.Await(fetch)));
        // Both callers get the exception, but the failed creation is logged once because they
        // shared it.
        Assert.EndsWith("[ERROR] go is null", Assert.Single(stage.TakeErrors()));
    }

    private static Task<Coin> Fetch(string address = Address) => ResourcePool.FetchAsync<Coin>(address);

    private sealed class Coin : PooledSceneObject
    {
        public int Resets { get; private set; }

        public override void Reset() => Resets++;
    }
}
