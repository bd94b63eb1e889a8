/*
 * Each start method has ShowReward clone a template, write the amount on it and store it in a
 * CRewardData; a notifier then sends the copy off with a CObjectJumpTransformer. On arrival
 * RewardTransformComplete reads the amount back from the copy, so the copy must keep its
 * CRewardData until then. A bonus takes the same path, but its flight waits for the life
 * controller's notifier and ends in BonusTransformComplete. Once it flies, the copy is the mover's
 * to destroy.
 */
namespace Tiffin.Game.UI;

// Reward flights: a "+" text comes up where coins were earned and flies to the counter, and only then is the wallet credited.
public partial class CGameplayUIBase
{
    private const float GrowSec = 0.35f, ShowUpSec = 0.5f, TravelSec = 0.35f, LinearTravelSec = 0.53f, LinearLifeSec = 10;
    private const int JitterPixels = 50;

    /// <summary>Templates of the flying texts: switched off, under the parent that the flights are to have.</summary>
    public Label? RewardText, RewardTextVeryImportant, BonusText;

    /// <summary>The coin counter. Its clip plays on each arrival, unless there are <see cref="RewardDestinations"/>.</summary>
    public SceneObject? RewardDestination;

    /// <summary>
    /// Only the clips move to these objects: coins still fly to RewardDestination, which is needed
    /// either way.
    /// </summary>
    public SceneObject[] RewardDestinations = [];
    public SceneObject? BonusDestination;
    public ClipPlayer? BonusAnimation;
    public CAudioVariant RewardEffect = new();
    public CAudioVariant BonusEffect = new();
    public int RewardAudioInd;

    // Coins come many a second, so the texts of the usual amounts and the notifier are made once.
    private static readonly string?[] PlusTexts = new string?[1000];
    private LifeTimeNotifierDelegate? rewardArrived;

    /// <summary>
    /// Spreads texts that start from the same spot, so that they do not all cover one another.
    /// </summary>
    private static Vector3 Jitter => new(Rng.Range(0, JitterPixels + 1), Rng.Range(0, JitterPixels + 1), 0);

    /// <summary>
    /// The notifier is called at once, so the text is already flying while it grows.
    /// </summary>
    public void StartPointCollectAnim(Vector3 position, int reward, Vector3 screenOffset, bool playRewardSound) =>
        RewardShowupNotifier(ShowReward(Need(RewardText), reward, OnScreen(position) + Jitter + screenOffset, playRewardSound));

    public void StartPointCollectAnimVeryImportant(Vector3 position, int reward, Vector3 screenOffset) =>
        RewardShowupNotifier(ShowImportantReward(position, reward, screenOffset));

    public void StartPointCollectAnimVeryImportant(Vector3 position, int reward, Vector3 screenOffset, float midDelay) =>
        RewardShowupNotifier(ShowImportantReward(position, reward, screenOffset), midDelay);

    /// <summary>
    /// The position is in pixels already, so nothing is projected.
    /// </summary>
    public void StartPointCollectAnimScreenSpace(Vector3 screenSpace, int reward, bool playRewardSound)
    {
        var text = ShowReward(Need(RewardText), reward, screenSpace + Jitter, playRewardSound);
        GrowFromNothing(text);
        RewardShowupNotifier(text);
    }

    /// <summary>A flight that credits nothing.</summary>
    public void StartBonusCollectAnim(Vector3 position, int reward, Vector3 screenOffset, bool playRewardSound)
    {
        var text = ShowReward(Need(BonusText), reward, OnScreen(position) + Jitter + screenOffset, playRewardSound);
        // The flight is left to the life controller's notifier instead of being started here as
        // for coins, so the bonus first shows up on the spot.
        GrowFromNothing(text).LifeTimeNotifier = BonusShowupNotifier;
    }

    public void StartLinearCollectAnim(Vector3 position, int reward, Vector3 screenOffset, bool playRewardSound)
    {
        var text = ShowReward(Need(RewardText), reward, LinearStart(position, screenOffset), playRewardSound);
        // ShowReward gives a life of 0.5 seconds, shorter than this flight's 0.53. The longer life
        // keeps the controller, which may now destroy the text, from ending it on the way.
        var life = text.Require<CLifeController>();
        (life.LifeTimeSec, life.DestroyObjectWhenFinished) = (LinearLifeSec, true);
        RewardShowupNotifierLinear(text);
    }

    /// <summary>
    /// The object must already stand where the flight is to start and must carry a CRewardData.
    /// </summary>
    public void RewardShowupNotifier(SceneObject obj) => FlyToCounter(obj, TravelSec, CObjectJumpTransformer.NoHop);

    public void RewardShowupNotifier(SceneObject obj, float offset, float jumpOffset) =>
        FlyToCounter(obj, TravelSec, jumpOffset).Offset = offset;

    /// <summary>
    /// Differs from the version without a delay in the hop as well: the jump offset is 0 here and
    /// NoHop there.
    /// </summary>
    public void RewardShowupNotifier(SceneObject obj, float midDelay) => FlyToCounter(obj, TravelSec, 0).MidDelay = midDelay;

    public void RewardShowupNotifierLinear(SceneObject obj) => FlyToCounter(obj, LinearTravelSec, CObjectJumpTransformer.NoHop);

    public void BonusShowupNotifier(SceneObject obj) => Fly(obj, Need(BonusDestination), TravelSec, 0, BonusTransformComplete);

    public void RewardTransformComplete(SceneObject obj)
    {
        // Credited before the counter is refreshed, because the counter may be showing the
        // wallet's total.
        CGameManagerBase.Instance.UserPersistentData.AddCoins(obj.Require<CRewardData>().Reward);
        SetCoinCollected();
        if (RewardDestinations.Length == 0)
            Need(RewardDestination).Require<ClipPlayer>().Play();
        foreach (var destination in RewardDestinations)
            destination.Require<ClipPlayer>().Play();
    }

    public void BonusTransformComplete(SceneObject obj) => Need(BonusAnimation).Play();

    public void PlayRewardAudio() => RewardEffect.PlayNext(Need(mAudioSource), false);

    protected Vector3 LinearStart(Vector3 position, Vector3 screenOffset) =>
        OnScreen(position) + new Vector3(1, 1, 0) + screenOffset;

    /// <summary>Makes a copy of a template show and carry a reward, at a pixel.</summary>
    protected void PrepareReward(SceneObject copy, Label template, int reward, Vector3 pixel)
    {
        // The cast turns a negative amount into a huge one, so a single test covers both ends of
        // the table. 25 fills slot 25 on first use and reuses it later; 1000 and -5 get a new
        // string each time.
        var text = (uint)reward < PlusTexts.Length ? PlusTexts[reward] ??= $"+{reward}" : $"+{reward}";
        PrepareText(copy, template.Object, text, pixel);
        Own<CRewardData>(copy).Reward = reward;
    }

    // A template may carry the record and the mover already, and a second of either would fight the first.
    private static T Own<T>(SceneObject obj) where T : Component, new() => obj.Get<T>() ?? obj.Add<T>();

    private static CLifeController GrowFromNothing(SceneObject text)
    {
        // Relies on the controller that ShowReward adds. Both scales are zeroed, so that the text
        // is not seen at its template's size before the controller first sets it.
        var life = text.Require<CLifeController>();
        text.LocalScale = life.StartScale = Vector3.Zero;
        return life;
    }

    /// <summary>
    /// Both positions are read once, so the object must be in place by now, and a destination that
    /// moves later is not followed. The mover is returned so that callers can add an offset or a
    /// delay.
    /// </summary>
    private static CObjectJumpTransformer Fly(
        SceneObject obj, SceneObject destination, float seconds, float jumpOffset, LifeTimeNotifierDelegate arrived)
    {
        var mover = Own<CObjectJumpTransformer>(obj);
        (mover.StartPoint, mover.EndPoint) = (obj.Position, destination.Position);
        (mover.TravelTimeSec, mover.JumpOffset, mover.LifeTimeNotifier) = (seconds, jumpOffset, arrived);
        // Switched on explicitly, as a mover that came with the template may be off.
        mover.DestroyObjectWhenFinished = mover.IsEnabled = true;
        return mover;
    }

    private CObjectJumpTransformer FlyToCounter(SceneObject obj, float seconds, float jumpOffset) =>
        Fly(obj, Need(RewardDestination), seconds, jumpOffset, rewardArrived ??= RewardTransformComplete);

    /// <summary>
    /// The projected z is dropped, so that distance from the camera does not shift the text off the
    /// canvas plane.
    /// </summary>
    private Vector3 OnScreen(Vector3 position) => Cam.WorldToScreen(position) with { Z = 0 };

    private SceneObject ShowImportantReward(Vector3 position, int reward, Vector3 screenOffset) =>
        ShowReward(Need(RewardTextVeryImportant), reward, OnScreen(position) + Jitter + screenOffset, playSound: false);

    /// <summary>A text that goes from its template's scale to full size.</summary>
    private SceneObject ShowReward(Label template, int reward, Vector3 pixel, bool playSound)
    {
        var text = CEngineUtil.Clone(template.Object, CObjectPoolingSystem.Instance, true);
        PrepareReward(text, template, reward, pixel);
        // Growth takes 0.35 of the 0.5 seconds. The controller must not destroy the copy when it
        // finishes, because a flight may still need it.
        text.Add(new CLifeController
        {
            LifeTimeSec = ShowUpSec,
            DestroyObjectWhenFinished = false,
            ScaleTimeSec = GrowSec,
            StartScale = template.Object.LocalScale,
        });
        if (playSound)
            PlayRewardAudio();
        return text;
    }
}
