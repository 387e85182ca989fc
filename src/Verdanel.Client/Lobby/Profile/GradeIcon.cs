namespace Verdanel.Client.Lobby;

/// <summary>The badge and name of a grade of the castle or of the arena.</summary>
public sealed class GradeIcon : Component
{
    public AtlasRawImage Icon = null!;
    public CustomText GradeNameText = null!;

    /// <summary>The grade last shown by number.</summary>
    public int Grade { get; private set; }

    public void InitForCastle(int grade) => Show(Tables.CastleGradeInfo.Get(grade));

    public void InitForArena(int grade) => Show(Tables.ArenaGradeInfo.Get(grade));

    /// <summary>Shows a grade's picture; its name only when asked, and also in a text of the caller's.</summary>
    public void InitForArena(int grade, bool showName, CustomText? externalNameText)
    {
        Grade = grade;
        Init(Tables.ArenaGradeInfo.Get(grade), showName, externalNameText);
    }

    public void InitForCastle(int grade, bool showName, CustomText? externalNameText)
    {
        Grade = grade;
        Init(Tables.CastleGradeInfo.Get(grade), showName, externalNameText);
    }

    public void Init(JSONNode gradeInfo, bool showName, CustomText? externalNameText)
    {
        Show(gradeInfo);
        Node.IsActive = true;
        GradeNameText.SetActive(showName);
        externalNameText?.SetText(gradeInfo["Name"].Value);
    }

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
