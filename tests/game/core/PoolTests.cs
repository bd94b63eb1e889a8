/*
 * Follows copies of one template through the object pool: handed out, returned, set aside, timed
 * out and replaced. MakePool must run before Take, because Pool reads the current instance. Take
 * asks the pool for a copy through CEngineUtil, and Copies finds pool copies by their name among
 * the scene roots. Time-based cases advance the game with Step and Play before they look at the
 * object.
 */
namespace Tiffin.Tests.Game;

public sealed class PoolTests : EngineTest
{
    private readonly SceneObject coin = new("coin");

    private static CObjectPoolingSystem Pool => CObjectPoolingSystem.Instance;

    [Fact]
    public void Copies_go_out_oldest_first_and_an_empty_pool_grows()
    {
        MakePool();
        var stock = Copies();
        Assert.Equal([false, false], stock.Select(copy => copy.IsActive));
        Assert.False(Log.IsOn);

        var first = CEngineUtil.Clone(coin, Pool, true, Vector3.One, Quaternion.Identity);
        Assert.Equal((stock[0], true, Vector3.One), (first, first.IsActive, first.Position));
        CEngineUtil.Destroy(first, Pool, true);
        // The second return must not queue the copy twice; otherwise the later takes would hand
        // out one object to two users.
        CEngineUtil.Destroy(first, Pool, true);

        Assert.Equal([stock[1], first], [Take(), Take()]);
        Assert.DoesNotContain(Take(), stock);
        // The third take finds the queue empty and adds a batch of three to the two first copies.
        Assert.Equal(2 + 3, Copies().Count);
    }

    [Fact]
    public void What_is_set_aside_never_comes_back_and_does_not_pile_up()
    {
        MakePool();
        // The stranger is copied from a pooled copy without asking the pool, so it must not be
        // accepted into the queue later.
        SceneObject spent = Take(), stranger = CEngineUtil.Clone(spent);
        CEngineUtil.Destroy(spent, Pool);
        // Without the last argument the line above sets the copy aside for good; asking for
        // repooling afterwards changes nothing.
        CEngineUtil.Destroy(spent, Pool, true);
        CEngineUtil.Destroy(stranger, Pool, true);
        // Six takes use up the one copy left and force two refills of three, so anything wrongly
        // queued would surface.
        Assert.Empty(Enumerable.Range(0, 6).Select(_ => Take()).Intersect([spent, stranger]));

        Play(1);
        Assert.True(spent.Exists() && !spent.IsActive);
        Play(CObjectPoolingSystem.SetAsideSeconds);
        Assert.False(spent.Exists() || stranger.Exists());
    }

    [Fact]
    public void A_copy_that_was_destroyed_while_it_waited_is_passed_over()
    {
        MakePool();
        // Their entries still wait in the queue, so Take has to skip dead objects before it
        // answers.
        Copies().ForEach(copy => copy.DestroyNow());

        Assert.True(Take().Exists());
    }

    [Fact]
    public void A_pool_that_cannot_serve_says_so_and_makes_a_plain_copy()
    {
        // The first entry counts: one copy and no refill. The second is only reported, which is
        // why logging is switched on before Init is called by hand.
        CSourceObjectInfo[] twice = [new() { SourceObject = coin, PoolCount = 1, Repool = false }, new() { SourceObject = coin }];
        Spawn(new CObjectPoolingSystem { SourceObjectInfo = twice, InitOnAwake = false });
        Log.IsOn = true;
        Pool.Init();
        Take();

        // The only copy went out above, so this one is a plain clone and carries no pool tag.
        Assert.Null(Take().Get<CObjectPoolingSystem.CPooledObjectTag>());
        Assert.Equal(Vector3.One, Pool.GetGameObjectFromPool(new("gem"), Vector3.One, Quaternion.Identity).Position);
        Assert.Null(CEngineUtil.Clone(null, Pool, true));
        Assert.Equal(
            [
                "Multiple Object Pool Entry, Only one entry is enough coin", "No Cached object: coin", "No Cached objectgem",
                "Null Object",
            ],
            LogLines);
        Assert.False(Pool.Contains(coin));
        Pool.RefillPool();
        Assert.True(Pool.Contains(coin));
    }

    /// <summary>
    /// Ending through the pool leaves the object alive but inactive; ending without it destroys the
    /// object. When the object is not to end, only the controller is removed.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, true)]
    public void A_timed_life_scales_notifies_once_and_ends_as_asked(bool endsObject, bool usesPool, bool exists, bool isActive)
    {
        MakePool();
        List<bool> activeWhenNotified = [];
        var item = Take().With(new CLifeController
        {
            LifeTimeSec = 0.5f,
            ScaleTimeSec = 0.4f,
            EndScale = new(3),
            DestroyObjectWhenFinished = endsObject,
            UseObjectPoolingSystem = usesPool,
            LifeTimeNotifier = ended => activeWhenNotified.Add(ended.IsActiveInHierarchy),
        });
        Step();
        Play(0.2f);
        // 0.2 of the 0.4 seconds have passed, so the scale is halfway from 1 to 3.
        AssertNear(new(2), item.LocalScale);

        Play(0.5f);
        // One entry shows a single call, and true shows that it came before the object was
        // switched off.
        Assert.Equal([true], activeWhenNotified);
        Assert.Equal((exists, isActive), (item.Exists(), item.IsActive));
        Assert.Equal(endsObject, item.Get<CLifeController>() is not null);
    }

    [Fact]
    public void An_ended_life_does_not_cut_the_next_use_short()
    {
        MakePool();
        var item = Take().With(new CLifeController { RepoolObjectWhenDestroyed = true });
        Step();
        // Step ended the life and queued the item behind the other copy; this take removes that
        // copy so that the next one gets the item.
        Take();

        Assert.Same(item, Take());
        Play(1);
        Assert.True(item.IsActive);
    }

    [Fact]
    public void The_fail_emoji_rides_on_the_camera_for_half_a_minute()
    {
        MakePool();
        var camera = Spawn(new Camera(), new(0, 10, 0));
        var emoji = Spawn(new CEffectManagerBase { FailEmoji = new("emoji") { LocalScale = new(2) } })
            .StartFailEmojiEffect(Vector3.One);
        // The emoji hangs on the camera but keeps the world position asked for, and its scale of 2
        // is multiplied by four.
        Assert.Equal((camera.Object, Vector3.One, new Vector3(8)), (emoji.Parent, emoji.Position, emoji.LocalScale));

        Assert.Equal(30, PlayUntil(() => !emoji.IsActive, within: 31), 0.1f);
    }

    private static List<SceneObject> Copies() => [.. World.Roots.Where(root => root.Name == "cloned coin")];

    /// <summary>
    /// The first stock and the refill differ in size, so a count tells which of them ran.
    /// </summary>
    private void MakePool() =>
        Spawn(new CObjectPoolingSystem { SourceObjectInfo = [new() { SourceObject = coin, PoolCount = 2, RepoolCount = 3 }] });

    private SceneObject Take() => CEngineUtil.Clone(coin, Pool, true);
}
