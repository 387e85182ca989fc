namespace Verdanel.Client.Core;

public static partial class MyEnum
{
    /// <summary>The top-level scenes, by their names.</summary>
    public enum ActiveSceneType
    {
        None = -1,
        AutoUpdateScene = 0,
        LoginRegisterScene = 1,
        LobbyScene = 2,
        BattleMapNewScene = 3,
        TestScene = 4,
    }

    /// <summary>Whether a loaded asset goes with its scene or stays.</summary>
    public enum RESOURCE_GROUP
    {
        NONE = -1,
        USE_INSTANT = 0,
        USE_ALWAYS = 1,
    }

    /// <summary>Which assets a change of scene releases.</summary>
    public enum RESOURCE_UNLOAD_TYPE
    {
        NONE,
        INSTANT,
        ALL,
    }

    /// <summary>What the pools hold.</summary>
    public enum RESOURCE_TYPE
    {
        PARTICLE,
        MODEL,
    }

    /// <summary>Render layers; the value is the layer's number.</summary>
    public enum Layer
    {
        Default = 0,
        TransparentFX = 1,
        IgnoreRaycast = 2,
        Water = 4,
        UI = 5,
        Hero = 8,
        Camera = 9,
        Background = 10,
        Terrain = 11,
        IgnoreRender = 12,
        GlobalProjectorLayer = 13,
        IgnoreLockedUI = 14,
        ExcludeBlur = 15,
        UIParticle = 17,
        ForClearCamera = 18,
    }
}
