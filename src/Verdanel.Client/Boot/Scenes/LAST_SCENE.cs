namespace Verdanel.Client.Boot;

/// <summary>The panel that the lobby is to open when the player comes back to it.</summary>
public enum LAST_SCENE
{
    NONE,
    SummonTemple,
    HeroManage,
    AllHero,
    AllEquipment,
    NormalShop,
    CashPackageShop,
}
