using System.Reactive.Disposables;

namespace Verdanel.Client.UI;

/// <summary>Plays the effects that are its children, by index or by name. They all start off.</summary>
public class UIFxContainer : Component
{
    readonly CompositeDisposable timers = [];

    /// <summary>All of its children, unless it is given some.</summary>
    public List<Node> UIFxs { get; init; } = [];

    public void PlayAllUIFx(bool repeatOnce, bool isTopMost = false) =>
        UIFxs.ForEach(effect => Play(effect, repeatOnce, isTopMost));

    public void PlayUIFx(int index, bool repeatOnce, bool isTopMost = false) =>
        Play(UIFxs.ElementAtOrDefault(index), repeatOnce, isTopMost);

    public void PlayUIFx(string? uifxName, bool repeatOnce, bool isTopMost = false) =>
        Play(Child(uifxName), repeatOnce, isTopMost);

    public void StopUIFx(string? uifxName) => Child(uifxName)?.SetActive(false);

    public void StopAllUIFX()
    {
        Util.SetActiveAllChild(Node, false);
        timers.Clear();
    }

    /// <summary>Makes the effects that attachers hold, so that they exist before they are played.</summary>
    public void InstantiateUIFx() =>
        Node.GetAllBelow<TemplateAttacher>(includeInactive: true).ForEach(attacher => attacher.Instantiate());

    protected override void OnCreated()
    {
        if (UIFxs.Count == 0)
            UIFxs.AddRange(Node.Children);
        StopAllUIFX();
    }

    Node? Child(string? name) => string.IsNullOrEmpty(name) ? null : Node.Find(name);

    void Play(Node? effect, bool repeatOnce, bool isTopMost)
    {
        if (!effect.Exists())
            return;
        if (isTopMost)
            DialogManager.Instance.SetSortingLayerAsTopMost(effect);
        timers.Add(Util.PlayUIFX(effect, repeatOnce));
    }
}
