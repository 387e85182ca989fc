namespace Verdanel.Client.UI;

/// <summary>The plates that take any size. Each is a file in Theme/Skins, and any can replace another in an image.</summary>
public enum Skin
{
    Panel,
    OrnatePanel,

    /// <summary>The two panels above, with the painting behind them showing through, dimmed.</summary>
    GlassPanel,
    OrnateGlassPanel,
    Parchment,
    Tooltip,
    Card,
    SelectedCard,
    MutedCard,

    /// <summary>A card warmed with gold, for what the player said among what others say.</summary>
    OwnSpeech,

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

    /// <summary>A button that cannot act yet: a button's shape on an unlit face, whose words are muted.</summary>
    WaitingButton,
    IconButton,

    /// <summary>A soft white light around a tile, reaching a few points past it, to be coloured.</summary>
    Halo,
}
