using System.Reflection;

namespace Verdanel.Client.Core;

/// <summary>Showing, searching and clearing parts of a scene.</summary>
public static class MyExtensionMethods
{
    public static void SetActive(this Node node, bool active) => node.IsActive = active;

    /// <summary>Switches the component's whole node on or off.</summary>
    public static void SetActive(this Component component, bool active) => component.Node.IsActive = active;

    /// <summary>Hides by scaling to nothing, so that the node stays active and keeps its place in a layout.</summary>
    public static void SetVisibleByScale(this Component component, bool visible) =>
        component.Node.LocalScale = visible ? Vector3.One : Vector3.Zero;

    /// <summary>Shows or hides every picture and text on and below the node, and leaves the nodes as they are.</summary>
    public static void ShowUI(this Node uiObj, bool bShow) =>
        uiObj.GetAllBelow<Graphic>(includeInactive: true).ForEach(graphic => graphic.IsEnabled = bShow);

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    /// <summary>Restyles the images below a node; a child without an image is skipped with all that is below it.</summary>
    public static void ChangeAllChildrenMaterial(this Node current, MaterialManager.MATERIAL_TYPE mt)
    {
        foreach (var image in current.Children.Select(child => child.Get<Image>()).OfType<Image>())
        {
            MaterialManager.GetMaterial(mt)?.ApplyTo(image);
            image.Node.ChangeAllChildrenMaterial(mt);
        }
    }

    public static void SetLayer(this Node node, MyEnum.Layer layer, bool recursive)
    {
        if (recursive)
            node.SetLayerDeep((int)layer);
        else
            node.Layer = (int)layer;
    }

    public static void ChangeLayer(this Node node, string layerName) =>
        node.SetLayer(EnumTable<MyEnum.Layer>.ByName[layerName], recursive: true);

    /// <summary>Destroys at once every child but those with the given names.</summary>
    public static void DestroyAllChildren(this Node current, IReadOnlyCollection<string>? excludeNameList = null)
    {
        foreach (var child in current.Children.Where(child => excludeNameList?.Contains(child.Name) != true).ToList())
            child.DestroyNow();
    }

    /// <summary>The node itself or one of its own children.</summary>
    public static Node? GetFirstChildByName(this Node current, string findName) =>
        current.Children.Prepend(current).FirstOrDefault(node => node.Name == findName);

    /// <summary>The node itself or any below it, depth first.</summary>
    public static Node? GetFirstChildByNameRecursive(this Node current, string findName) =>
        current.Name == findName ? current : current.FindDeep(findName);

    /// <summary>Looks at the active nodes below this one, but not at this one.</summary>
    public static T? GetFirstComponentInChildren<T>(this Node node)
        where T : class =>
        node.Subtree(includeInactive: false).Skip(1).SelectMany(below => below.Components).OfType<T>().FirstOrDefault();

    public static bool ContainIndex<T>(this IReadOnlyCollection<T> list, int index) => index >= 0 && index < list.Count;

    public static string FullPath(this Node go) => go.Path;

    /// <summary>Copies the fields that the class itself declares, if both components are of the same class.</summary>
    public static void CopyComponent(this Component dst, Component src)
    {
        const BindingFlags Own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        if (dst.GetType() != src.GetType())
            return;
        foreach (var field in src.GetType().GetFields(Own))
            field.SetValue(dst, field.GetValue(src));
    }

    /// <summary>Turns the node to look the way that the camera does.</summary>
    public static void ScreenBillboard(this Node objectTransform, Node cameraTransform) =>
        objectTransform.Rotation = cameraTransform.Rotation;

    /// <summary>Puts the node at its parent's origin and turns it to look at the camera.</summary>
    public static void CameraPositionBillboard(this Node objectTransform, Node cameraTransform)
    {
        objectTransform.LocalPosition = Vector3.Zero;
        objectTransform.LookAt(cameraTransform.Position);
    }
}
