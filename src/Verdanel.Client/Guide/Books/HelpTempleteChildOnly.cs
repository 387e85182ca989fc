namespace Verdanel.Client.Guide;

/// <summary>A help page that shows one of the drawn figures of the help folder under its title.</summary>
public sealed class HelpTempleteChildOnly : HelpTempleteParent
{
    public CustomText Title = null!;
    public Node ChildTemplateContent = null!;

    string _assetName = "";

    public override void Init(JSONNode helpInfo)
    {
        BookPage.Fill(Title, null, helpInfo);
        _assetName = HelpFigures.Folder + helpInfo["Parameters"]["Name"].Value;
        // A figure that cannot be found leaves the title alone on the page.
        if (ResourceManager.Instance.Load<Template>(_assetName, MyEnum.RESOURCE_GROUP.USE_INSTANT) is { } figure)
            figure.Spawn(ChildTemplateContent).LocalPosition = Vector3.Zero;
    }

    protected override Node Layout() =>
        BookPage.FullSheet(BookPage.Title(out Title, nameof(Title)), Stack().As(out ChildTemplateContent).Grow());
}
