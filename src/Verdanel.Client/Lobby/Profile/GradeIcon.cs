namespace Verdanel.Client.Lobby;

/// <summary>The badge and name of a grade of the castle or of the arena.</summary>
public sealed class GradeIcon : Component
{
    public AtlasRawImage Icon = null!;
    public CustomText GradeNameText = null!;

    public void InitForCastle(int grade) => Show(Tables.CastleGradeInfo.Get(grade));

    public void InitForArena(int grade) => Show(Tables.ArenaGradeInfo.Get(grade));

    protected override Node Layout() =>
        Column(2, AtlasIcon(48).As(out Icon), Caption(out GradeNameText).Centered().Named("GradeNameText")).Hug();

    void Show(JSONNode row)
    {
        GradeNameText.SetText(row["Name"].Value);
        Icon.SetActive(row.Exists);
        if (row.Exists)
            Icon.Show(TextureAtlasManager.KIND.GRADE, row["ImageName"].Value);
    }
}
