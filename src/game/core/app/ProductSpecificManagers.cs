namespace Tiffin.Game.Core;

/// <summary>The game's application component.</summary>
public class CProductSpecificApp : CAppBase;

/// <summary>The game's scene manager.</summary>
public class CProductSpecificSceneManager : CSceneManagerBase;

/// <summary>The game's level manager.</summary>
public class CProductSpecificLevelManager : CLevelManagerBase;
