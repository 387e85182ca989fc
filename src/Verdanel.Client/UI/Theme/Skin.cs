namespace Verdanel.Client.UI;

/// <summary>The plates that take any size. Each is a file in Theme/Skins, and any can replace another in an image.</summary>
public enum Skin
{
    Panel,
    OrnatePanel,
    Parchment,
    Tooltip,
    Card,
    SelectedCard,
    MutedCard,

    /// <summary>A glowing rim with nothing inside it.</summary>
    Selection,
    Well,
    Field,
    Pill,
    Veil,

    /// <summary>Plain white with round corners, to be coloured.</summary>
    Flat,

    /// <summary>A glossy white lozenge, to be coloured.</summary>
    Tag,
    Sign,
    Ribbon,
    Band,
    TitleBar,
    Tab,
    SelectedTab,
    MainButton,
    PlainButton,
    DangerButton,
    GoldButton,
    IconButton,
}
