namespace Vornix;

public enum GameModel
{
    Debug = 0,
    Release = 1,
}

public enum AssetLoadMode
{
    EditorMode = 0,
    AssetBundleMode = 1,
}

public enum ExcleLoadMode
{
    AssetBundle = 0,
    Resources = 1,
}

public enum ExportType
{
    APK = 0,
    Gradle = 1,
    AAB = 2,
}

/// <summary>How this build behaves: its model, and where it loads assets and tables from.</summary>
public sealed class GameConfig
{
    public const string ResourcePath = "ModulesAssets/GameSetting";

    private static GameConfig? gameConfig;

    public GameModel gameModel = GameModel.Debug;
    public AssetLoadMode assetLoadMode = AssetLoadMode.EditorMode;

    /// <summary>Mirrors the player's choice of language; the save record holds the one that counts.</summary>
    public int gameLanguageID = 1;
    public ExcleLoadMode excleLoadMode = ExcleLoadMode.Resources;

    /// <summary>Prefer downloaded table and language bundles to the built-in ones.</summary>
    public bool UseOnlineServerDownload;

    /// <summary>The page on which players rate the game. While it is empty they are never asked to.</summary>
    public string ratingAddress = "";

    /// <summary>Where newer bundles are fetched from, ending in a slash. Empty: nowhere.</summary>
    public string contentServerAddress = "";

    /// <summary>Who gets feedback mail. Empty: nobody.</summary>
    public string feedbackMailAddress = "";

    /// <summary>The host of the server that JSON records are posted to. Empty: none, and nothing is posted.</summary>
    public string telemetryHost = "";

    // Packaging settings, which the game itself never reads. The passwords stay empty: no secret belongs here.
    public bool GenExcle;
    public bool GenAssetBundle;
    public ExportType exportType;
    public bool SizeOver150;
    public string APK_Name = "";
    public bool AutoSetKeySotre = true;
    public string KeyStoreFileName = "";
    public string KeyStorePassWord = "";
    public string AliasName = "";
    public string AliasPassWord = "";

    private Node? recordUIPanelObj;

    public static GameConfig GameSetting => gameConfig ??= LoadGameConfig();

    public static bool IsDebugModel => GameSetting.gameModel == GameModel.Debug;

    public Node? GetRecordObj() => recordUIPanelObj;

    public void SetRecordObj(Node? panel) => recordUIPanelObj = panel;

    private static GameConfig LoadGameConfig() =>
        AssetStore.LoadResource<GameConfig>(ResourcePath)
        ?? throw new InvalidOperationException($"The configuration \"{ResourcePath}\" is missing.");
}
