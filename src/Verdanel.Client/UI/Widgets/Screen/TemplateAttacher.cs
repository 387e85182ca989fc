namespace Verdanel.Client.UI;

/// <summary>Holds one copy of a template, which it makes when that is first needed.</summary>
public class TemplateAttacher : Component
{
    Node? instantiatee;

    public Template Template { get; set; } = null!;
    public bool IsDestroyAllChildrenBeforeAttach { get; set; }

    /// <summary>Puts the copy behind whatever else the layout has put on the attacher.</summary>
    public bool IsAttachToFirstSibling { get; set; } = true;

    public void Instantiate() => Get();

    public Node Get() => instantiatee.Exists() ? instantiatee : Attach();

    public T Get<T>()
        where T : class => Get().Require<T>();

    /// <summary>Looks at a path of names below the attacher.</summary>
    public T? GetChild<T>(string name)
        where T : class => Node.Find(name)?.Get<T>();

    protected override void OnCreated() => Instantiate();

    protected override void OnEnabled()
    {
        var instance = Get();
        UICamera.IsBlur.UntilDestroyed(instance).Watch(isBlur => KeepEffectsSharp(instance, isBlur)).WhileEnabled(this);
    }

    static bool IsWidget(Node instance) => instance.Get<Box>() is not null;

    // A widget stays with its screen: on the sharp layer it would rise through the blur of the popups above it.
    static void KeepEffectsSharp(Node instance, bool isBlur)
    {
        foreach (var node in instance.Subtree())
        {
            if (node.Get<Renderer>() is not null || node == instance && !IsWidget(node))
                node.SetLayer(isBlur ? MyEnum.Layer.ExcludeBlur : MyEnum.Layer.UI, recursive: false);
        }
    }

    Node Attach()
    {
        var instance = instantiatee = Template.Build();
        if (IsWidget(instance))
            Util.AttachResizeToParent(Node, instance, IsDestroyAllChildrenBeforeAttach);
        else
            Node.AddChild(instance.Scaled(1)).LocalPosition = Vector3.Zero;
        if (IsAttachToFirstSibling)
            instance.MoveToFirst();
        return instance;
    }
}
