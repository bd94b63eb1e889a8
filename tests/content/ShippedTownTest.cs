using Tiffin.Content;

namespace Tiffin.Tests.Content;

/// <summary>A test of the shipped town, opened from its menu by a first tap as a player opens it.</summary>
public abstract class ShippedTownTest : EngineTest
{
    protected ShippedTownTest()
    {
        Setup = GameBuild.Setup(seed: 1);
        Launch([.. Setup.Scenes]);
        PlayUntil(() => CAppBase.Instance.Exists() && CAppBase.Instance.AppState == EAppState.MainMenuEntered);
        Tap(new(540, 700));
        PlayUntil(() => Hub.IsGameStarted);
    }

    protected static CProductSpecificLevelProcessor Hub => CProductSpecificLevelProcessor.ProductSpecificLevelProcessorInstance!;

    protected static CPlayerDelivery Player => Hub.Player!;
}
