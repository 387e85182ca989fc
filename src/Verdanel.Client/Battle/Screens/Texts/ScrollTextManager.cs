namespace Verdanel.Client.Battle;

/// <summary>
/// Shows the floating texts of the battle. Those of one unit wait their turn, so that they do not overlap; those of
/// different units rise together. Finished texts are kept for the next ones.
/// </summary>
public sealed class ScrollTextManager : SceneSingleton<ScrollTextManager>
{
    const string Overhead = "heroui_top";
    const float AfterBuffText = 0.5f;
    const float AfterOtherText = 0.15f;

    public Template<ScrollText> _scrollTextTemplate = TemplateOf<ScrollText>();

    readonly Queue<ScrollText> _scrollTextPool = [];
    readonly Dictionary<string, Queue<ScrollText.SCROLLTEXT_DATA>> _scrollTextQueue = [];

    /// <summary>The texts that are rising now.</summary>
    public IEnumerable<ScrollText> Shown =>
        Node.Children.Where(child => child.IsActive).Select(child => child.Require<ScrollText>());

    public int Pooled => _scrollTextPool.Count;

    /// <summary>A text without a unit shows at once; one of a unit after that unit's earlier texts.</summary>
    public void AddScrollText(ref ScrollText.SCROLLTEXT_DATA data)
    {
        if (Battle_Panel_Result.ExitRequested.Value)
            return;
        if (data._hero is not { } hero)
        {
            CreateScrollText(ref data);
            return;
        }
        if (!_scrollTextQueue.TryGetValue(hero.HeroId, out var queue))
            _scrollTextQueue[hero.HeroId] = queue = [];
        queue.Enqueue(data);
        if (queue.Count == 1)
            StartRoutine(UpdateScrollTextQueue(queue));
    }

    public ScrollText CreateScrollText(ref ScrollText.SCROLLTEXT_DATA data)
    {
        if (!_scrollTextPool.TryDequeue(out var text))
            text = _scrollTextTemplate.Build();
        text.Node.IsActive = true;
        text.Node.SetParent(Node);
        text.Dress(ref data);
        if (data._hero is { } hero)
            text.worldPosition = AnchorOf(hero);
        text.StartText(ref data);
        return text;
    }

    public void EndScrollText(ScrollText scrollText)
    {
        scrollText.Node.IsActive = false;
        scrollText.Node.SetParent(null);
        _scrollTextPool.Enqueue(scrollText);
    }

    /// <summary>Ends every text at once and forgets those that wait: the result has the screen.</summary>
    public void ClearScrollTexts()
    {
        StopAllRoutines();
        _scrollTextQueue.Clear();
        foreach (var text in Shown.ToList())
            text.EndNow();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Battle_Panel_Result
            .ExitRequested.Watch(ended =>
            {
                if (ended)
                    ClearScrollTexts();
            })
            .WhileAlive(this);
    }

    static Vector3 AnchorOf(Hero hero)
    {
        if (hero.FindTransform(Overhead) is { } top)
            return top.Position;
        Developer.Log(VDL_LOG.GAMEPLAY, () => "Transform is null");
        return hero.Node.Position;
    }

    IEnumerator<Wait> UpdateScrollTextQueue(Queue<ScrollText.SCROLLTEXT_DATA> queue)
    {
        while (queue.TryPeek(out var head))
        {
            CreateScrollText(ref head);
            yield return Wait.Seconds(head.IsBuffText ? AfterBuffText : AfterOtherText);
            queue.Dequeue();
        }
    }

    protected override Node Layout() => Stack().Named("ScrollTexts").Untouchable();
}
