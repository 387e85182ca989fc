namespace Verdanel.Client.UI;

/// <summary>The badge and the name of a grade of the castle.</summary>
public sealed class CastleGradeIcon : Component
{
    public AtlasRawImage Icon = null!;
    public CustomText Name = null!;
    public ExtendButton Button = null!;

    public string Nickname { get; private set; } = "";
    public int CastleGrade { get; private set; }

    public bool EnableClickTooltip
    {
        get;
        set => Button.IsEnabled = field = value;
    }

    /// <summary>Answers with the grade's row, if there is one.</summary>
    public JSONNode? Init(string nickname, int castleGrade)
    {
        (Nickname, CastleGrade) = (nickname, castleGrade);
        var row = Tables.CastleGradeInfo.Get(castleGrade);
        Name.SetText(row["Name"].Value);
        Icon.IsEnabled = row.Exists;
        if (row.Exists)
            Icon.Show(TextureAtlasManager.KIND.GRADE, row["ImageName"].Value);
        return row.OrNull();
    }

    // Whether its click is to tell anything is not settled; it takes the click and does nothing.
    protected override void OnEnabled() => Button.Clicked.Watch(() => { }).WhileEnabled(this);

    const float NameHeight = 18;
    const float NameGap = 4;

    protected override Node Layout() =>
        IconTile(
            out Button,
            // The crest keeps its drawn proportions in whatever room the tile gives it, its name under it with a gap.
            Make(new AtlasRawImage { TakesHits = false, KeepsAspect = true })
                .Fill(new Insets(Top: 2, Bottom: NameHeight + NameGap))
                .As(out Icon),
            Strong(out Name, size: TextSize.Small).Centered().Height(NameHeight).Dock(Anchor.Bottom)
        );
}
