namespace Verdanel.Client.Quests;

/// <summary>What a quest shows of itself wherever it appears: its picture, its title and what it asks.</summary>
public sealed class QuestFace
{
    public Image _image = null!;
    public CustomText _name = null!;
    public CustomText _desc = null!;

    /// <summary>The picture, title and description beside one another; the title keeps to one line.</summary>
    /// <summary>The width of the medal before the title and description.</summary>
    public const float MedalSize = 64;

    public Node Layout(float titleSize) =>
        Row(
            Space.Medium,
            Medal(MedalSize, Icon(null, 44).As(out _image)),
            Column(
                    Space.Tiny,
                    Heading(out _name, size: titleSize).Shrinking(),
                    Caption(out _desc).Colored(Palette.Muted).Wrapping()
                )
                .Grow()
        );

    /// <summary>Fills the face from a row of a quest table; the description's numbers are those of level 1.</summary>
    public void Show(JSONNode row)
    {
        _name.SetText(row["Name"].Value);
        _desc.SetText(Util.DecodeDescription(row, "Description", 1, ""));
        _image.SetActive(false);
        var picture = row["ImageName"].Value;
        // The medal is the picture's frame: without a picture it would stand empty.
        _image.Node.Parent!.SetActive(picture.Length > 0);
        if (picture.Length == 0)
            return;
        ResourceManager.Instance.LoadSprite(
            ResourceManager.GetQuestImagePath() + picture,
            _image,
            MyEnum.RESOURCE_GROUP.USE_INSTANT
        );
        _image.SetActive(true);
    }
}
