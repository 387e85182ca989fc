/*
 * Shows one tip page at a time, from names listed in the UserConfigInfo table. Enabling the panel
 * reads the names and shows the first page; after that the arrows and a timer both go through
 * Turn, which swaps the loaded asset and the spawned page.
 */
using System.Reactive.Disposables;

namespace Verdanel.Client.Boot;

/// <summary>Pages of tips that turn by themselves while the player waits for the first full patch.</summary>
public sealed partial class UpdateTipPanel : Component
{
    const double SecondsOnPage = 10;

    public ExtendButton PrevButton = null!;
    public ExtendButton NextButton = null!;
    public Node Container = null!;

    readonly SerialDisposable turning = new();
    List<string> templateNames = [];
    int currentIndex = -1;
    Node? currentTip;
    string? loadedAssetName;

    public void ShowNextTip() => Turn(1);

    public void ShowPrevTip() => Turn(-1);

    /// <summary>
    /// Assigning to the SerialDisposable disposes the timer before it, so two never turn the pages
    /// at once.
    /// </summary>
    public void StartAutoNextTip() =>
        turning.Disposable = Timers.Every(SecondsOnPage).Watch(ShowNextTip).WhileEnabled(this);

    protected override void OnEnabled()
    {
        currentIndex = -1;
        templateNames = [.. Tables.UserConfigInfo.GetArray("UpdateTipPrefabNames").Childs.Select(name => name.Value)];
        TurnByHand(ShowNextTip);
    }

    protected override void OnDestroyed() => ReleaseAll();

    /// <summary>
    /// Starting the timer anew gives a page turned by hand its full ten seconds.
    /// </summary>
    void TurnByHand(Action turn)
    {
        turn();
        StartAutoNextTip();
    }

    void Turn(int step)
    {
        if (templateNames.Count == 0)
            return;
        // Adding the count keeps the remainder from going negative. With four pages, a step back
        // from 0 gives (0 - 1 + 4) % 4 = 3, and the first step forward from -1 gives 0.
        currentIndex = (currentIndex + step + templateNames.Count) % templateNames.Count;
        if (loadedAssetName is not null)
            ResourceManager.Instance.Unload(loadedAssetName, false);

        loadedAssetName = ResourceManager.InLanguageIfAny(LoadingArt.PathOf(templateNames[currentIndex]));
        // If the page is not found, the one before it stays on show, as only PrivateShow destroys
        // it.
        if (ResourceManager.Instance.Load<Template>(loadedAssetName, MyEnum.RESOURCE_GROUP.USE_INSTANT) is { } page)
            PrivateShow(page);
        else
            Log.Error("LoadingTip not found : " + loadedAssetName);
    }

    void PrivateShow(Template page)
    {
        ReleaseAll();
        currentTip = page.Spawn(Container);
        currentTip.MoveToFirst();
    }

    void ReleaseAll() => currentTip?.Destroy();
}
