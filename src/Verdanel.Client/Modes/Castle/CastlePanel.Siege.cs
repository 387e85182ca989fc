namespace Verdanel.Client.Modes;

// The way from the castle to the siege, which opens at the master level that its first act asks.
partial class CastlePanel
{
    public ExtendButton SiegeButton = null!;
    public Node SiegePadlock = null!;

    /// <summary>Under the siege's words while it is locked: the level that opens it.</summary>
    public CustomText SiegeLockText = null!;

    Node SiegeEntry() =>
        Band(
                Icon(Symbol.Flag, 26),
                Column(
                        0,
                        Caption("{Castle_SiegeHint}").Outlined().Wrapping().Stretch(),
                        Caption(out SiegeLockText).Outlined().Colored(Palette.Bad).Wrapping().Stretch().Hidden()
                    )
                    .MinWidth(200)
                    .Grow(),
                SmallButton(out SiegeButton, "{Castle_Siege}", symbol: Symbol.Swords)
                    .Overlay(Icon(Symbol.Lock, 20).At(Anchor.TopRight, -6, -6).As(out SiegePadlock).Hidden())
            )
            .Stretch();

    /// <summary>The lowest level that any act asks; an account below it cannot enter the siege.</summary>
    public static int SiegeRequiredLevel() =>
        JSONManager
            .GetSJObject("SiegeMatchInfo", true)
            .Childs.Select(row => row["RequireUserLevel"].AsInt)
            .DefaultIfEmpty(0)
            .Min();

    void BindSiege()
    {
        var level = SiegeRequiredLevel();
        var locked = Account.Level.Value < level;
        // A locked siege has nothing to open: its button is greyed, and the words beside it say what opens it.
        SiegeButton.IsInteractable = !locked;
        SiegePadlock.IsActive = locked;
        SiegeLockText.SetActive(locked);
        SiegeLockText.SetText("{Siege_LockedHint}", Util.toGN(level));
        SiegeButton
            .Clicked.Watch(() => PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.Siege))
            .AddTo(_whileShown);
    }
}
