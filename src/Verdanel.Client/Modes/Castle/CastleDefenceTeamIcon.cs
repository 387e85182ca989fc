namespace Verdanel.Client.Modes;

/// <summary>
/// One slot of the castle's defence grid: the team that stands there, with its strongest hero, name and power. A click
/// opens the team's editor, and a drag carries the team to another slot under the grid's rules: at most two teams a
/// step, and no guardian on the last step.
/// </summary>
public sealed partial class CastleDefenceTeamIcon : Component, IDraggable, IDropTarget
{
    const float ArrowFade = 0.2f;
    const float ArrowHideAfter = 0.3f;
    const float ReturnSeconds = 0.3f;
    const float ArrowThickness = 30;

    static CastleDefenceTeamIcon() =>
        StaticState.OnReset(() => (_iconBeingDragged, _iconDragBegun, _arrow, _arrowToIcon) = (null, null, null, null));

    static CastleDefenceTeamIcon? _iconBeingDragged;
    static CastleDefenceTeamIcon? _iconDragBegun;
    static Node? _arrow;
    static CastleDefenceTeamIcon? _arrowToIcon;

    int _teamNumber;
    JSONNode? _teamInfo;
    int _step;
    int _line;
    bool _hasHeroIcon;
    readonly System.Reactive.Disposables.CompositeDisposable _arrowHiding = [];

    public int TeamNumber => _teamNumber;
    public int Step => _step;
    public int Line => _line;
    public JSONNode? TeamInfo => _teamInfo;

    /// <summary>The drag under way, if any: the copy that follows the pointer.</summary>
    public static CastleDefenceTeamIcon? IconBeingDragged => _iconBeingDragged;

    static CastlePanel Castle => CastlePanel.Instance;

    public void Init(JSONNode? teamInfo, int step, int line, bool draggingIcon)
    {
        (_teamNumber, _teamInfo, _step, _line) = (0, teamInfo, step, line);
        HeroIconContainer.DestroyAllChildren();
        ConditionalUsingAlphaCover.SetActive(false);
        HeroIconContainer.SetActive(true);
        _teamFaceAndWords.SetActive(true);
        _hasHeroIcon = false;
        if (teamInfo is not null)
            ShowTeam(teamInfo, draggingIcon);
        TeamExist.SetActive(teamInfo is not null);
        TeamNotExist.SetActive(teamInfo is null);
        CanDragEnd.SetActive(false);
    }

    void ShowTeam(JSONNode teamInfo, bool draggingIcon)
    {
        _teamNumber = teamInfo["TeamNumber"].AsInt;
        var heroes = teamInfo["Heroes"].Childs.Select(HeroOf).ToList();
        var strongest = heroes
            .Where(hero => hero.GetCombatPower() > 0)
            .Aggregate(
                (HeroData?)null,
                (best, hero) => best is null || hero.GetCombatPower() > best.GetCombatPower() ? hero : best
            );
        if (strongest is not null)
        {
            DynamicItem.GetHeroIcon(strongest, HeroIconContainer, false);
            _hasHeroIcon = true;
        }
        ShowName(Name, _teamNumber, heroes.Count);
        ShowAsEmptyTeam(heroes.Count == 0);
        CombatPowerText.Value = Util.toGN(heroes.Sum(hero => hero.GetCombatPower()));
        // The icon keeps what it shows; the player's own heroes go on following.
        heroes.ForEach(hero => hero.StopFollowing());
        if (draggingIcon)
            return;
        var required = Tables.CastleGradeInfo.GetMinCastleGradeForUsingTeam(_teamNumber);
        var unusable = required < MyAccountInfo.Instance.CastleInfo.Value["CastleGrade"].AsInt;
        ConditionalUsingAlphaCover.SetActive(unusable);
        // The cover hides the team whole: its hero's level and its name would only show through under the grade's
        // words.
        HeroIconContainer.SetActive(!unusable);
        _teamFaceAndWords.SetActive(!unusable);
        if (unusable)
            ConditionalUsingText.SetText(
                "{CastleTeamConditionalUsingDesc}",
                Tables.CastleGradeInfo.Get(required)["Name"].Value
            );
    }

    /// <summary>An owned hero, or one drawn from its entry when the entry is a whole record or the hero has gone.</summary>
    public static HeroData HeroOf(JSONNode entry) =>
        !entry.Peek("Nickname").Exists && MyAccountInfo.Instance.GetHeroData(entry["Id"].Value) is { } owned
            ? owned
            : new HeroData(entry);

    /// <summary>"No heroes", a guardian's number from 1, or the hero team's own number.</summary>
    public static void ShowName(CustomText name, int teamNumber, int heroCount)
    {
        if (heroCount == 0)
            name.SetText("{CastleDefenceNoHero}");
        else if (teamNumber > ConstVar.MaxCastleDefenceTeamByHeroes)
            name.SetText("{CastleGuardian}", teamNumber - ConstVar.MaxCastleDefenceTeamByHeroes);
        else
            name.SetText("{CastleDefenceTeamName}", teamNumber);
    }

    protected override void OnEnabled()
    {
        ClickArea.Clicked.Watch(OnClick).WhileEnabled(this);
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDisabled() => PanelLayerManager.FocusHandler -= OnFocus;

    void OnClick()
    {
        if (_teamNumber == 0 || _teamInfo is null)
            return;
        Castle.EditDefenceTeam(_teamInfo);
    }

    /// <summary>A window that comes on top during a drag takes the pointer's end with it: the drag is called off whole.</summary>
    void OnFocus(Node panel, bool hidingAllPanels)
    {
        if (_iconDragBegun == this)
            CancelDrag();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        DestroyDragCopy();
        if (!_hasHeroIcon || _teamInfo is null)
            return;
        DestroyArrow();
        _arrow = MakeArrow();
        UICanvas._Canvas!.Node.AddChild(_arrow);
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(_arrow);
        _arrow.IsActive = false;

        var copy = Make<CastleDefenceTeamIcon>();
        UICanvas._Canvas.Node.AddChild(copy);
        copy.Box.Size = Node.Box.Size;
        copy.Untouchable();
        // The copy is drawn over the arrow, so that the dragged team's name and power read; the arrow's shaft runs from
        // its bead in the emptied slot into the copy.
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(copy);
        copy.MoveToLast();
        _iconBeingDragged = copy.Get<CastleDefenceTeamIcon>()!;
        _iconBeingDragged.Init(_teamInfo, _step, _line, true);
        _iconDragBegun = this;

        TeamExist.SetActive(false);
        RefreshCannotDragEnd(_teamNumber > ConstVar.MaxCastleDefenceTeamByHeroes, _step == ConstVar.MaxCastleStep);
        foreach (var other in Castle.DefenceTeamIcons.Where(other => other != this))
            other.CanDragEnd.SetActive(!other.CannotDragEnd.IsActive);
        OnDrag(pointer);
    }

    /// <summary>Marks the slots that may not take the dragged team.</summary>
    public void RefreshCannotDragEnd(bool isGuardianDrag, bool startDragFromLastStep)
    {
        var others = Castle.DefenceTeamIcons.Where(other => other != this).ToList();
        var counts = new int[ConstVar.MaxCastleStep + 1];
        foreach (var other in others)
        {
            other.CannotDragEnd.SetActive(false);
            if (other.TeamExist.IsActive && other._step is >= 1 and <= ConstVar.MaxCastleStep)
                counts[other._step]++;
        }
        foreach (var other in others)
        {
            var full = other._step is >= 1 and <= ConstVar.MaxCastleStep && counts[other._step] >= 2;
            var blocked =
                (full && !other.TeamExist.IsActive)
                || (isGuardianDrag && other._step == ConstVar.MaxCastleStep)
                || (startDragFromLastStep && other._teamNumber > ConstVar.MaxCastleDefenceTeamByHeroes);
            if (blocked)
                other.CannotDragEnd.SetActive(true);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (_iconBeingDragged is not { } copy)
            return;
        copy.Node.Box.AnchoredPosition = pointer.Position;
        var over = Castle.DefenceTeamIcons.FirstOrDefault(slot => slot.IsOn(pointer.Position));
        if (over is null || over == this)
        {
            _arrowToIcon = null;
            ShowArrow(false);
            return;
        }
        if (over != _arrowToIcon)
        {
            _arrowToIcon = over;
            ShowArrow(true);
        }
        LayArrow(CentreOf(this), CentreOf(over));
    }

    /// <summary>Whether a canvas point lies within the slot, its edges included.</summary>
    public bool IsOn(Vector2 canvasPoint)
    {
        var bounds = Node.Box.Bounds;
        return canvasPoint.X >= bounds.Left
            && canvasPoint.X <= bounds.Right
            && canvasPoint.Y >= bounds.Bottom
            && canvasPoint.Y <= bounds.Bottom + bounds.Height;
    }

    static Vector2 CentreOf(CastleDefenceTeamIcon slot) => slot.Node.Box.Bounds.Center;

    public void OnDrop(PointerEvent pointer)
    {
        if (_iconBeingDragged is null || _iconDragBegun is not { _teamInfo: { } dragged } from)
            return;
        if (_teamInfo is not null && _teamInfo["TeamNumber"].AsInt == dragged["TeamNumber"].AsInt)
            return;
        var draggedGuardian = dragged["TeamNumber"].AsInt > ConstVar.MaxCastleDefenceTeamByHeroes;
        var targetGuardian = _teamNumber > ConstVar.MaxCastleDefenceTeamByHeroes;
        if (
            (draggedGuardian && _step == ConstVar.MaxCastleStep)
            || (targetGuardian && dragged["Step"].AsInt == ConstVar.MaxCastleStep)
        )
        {
            Refuse("CastleGuardianCannotExistOnLastStep");
            return;
        }
        if (!CanDragEnd.IsActive)
        {
            Refuse("CastleMaxTeamOnLine");
            return;
        }
        Place(dragged, from);
    }

    static void Refuse(string message)
    {
        DialogManager.Instance.CreateMessage(message);
        SoundManager.PlayUI("UI_ClickError");
    }

    void Place(JSONNode dragged, CastleDefenceTeamIcon from)
    {
        CastlePanel.EditDefence(
            Castle.CastleDefenceTeamInfos.Value,
            () =>
            {
                if (_teamInfo is not null)
                    (_teamInfo["Step"], _teamInfo["Line"]) = (dragged["Step"].AsInt, dragged["Line"].AsInt);
                (dragged["Step"], dragged["Line"]) = (_step, _line);
            }
        );
        var dropPoint = _iconBeingDragged!.Node.Box.Bounds.Center;
        Castle.CastleDefenceTeamInfos.SetAndNotify(Castle.CastleDefenceTeamInfos.Value);
        RefreshCannotDragEnd(false, false);
        TweenMoveToInitPosition(dropPoint);
        from.TweenMoveToInitPosition(CentreOf(this));
        EndDrag();
        SoundManager.PlayUI("UI_Castle_ChangedSlot");
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (_iconBeingDragged is null)
            return;
        var at = _iconBeingDragged.Node.Box.Bounds.Center;
        TeamExist.SetActive(true);
        TweenMoveToInitPosition(at);
        EndDrag();
    }

    /// <summary>Everything back as before the drag: the team in its slot, no marks, no copy and no arrow.</summary>
    void CancelDrag()
    {
        if (_iconBeingDragged is null)
            return;
        TeamExist.SetActive(_teamInfo is not null);
        EndDrag();
    }

    /// <summary>
    /// Both marks go with the drag: a full step's red mark left on its open cells would refuse drops while none is
    /// under way.
    /// </summary>
    void EndDrag()
    {
        foreach (var slot in Castle.DefenceTeamIcons)
        {
            slot.CanDragEnd.SetActive(false);
            slot.CannotDragEnd.SetActive(false);
        }
        DestroyDragCopy();
        DestroyArrow();
        (_iconDragBegun, _arrowToIcon) = (null, null);
    }

    /// <summary>The team block slides from a canvas point back into its slot.</summary>
    public void TweenMoveToInitPosition(Vector2 fromCanvasPoint)
    {
        var home = TeamExist.Box.Bounds.Center;
        var offset = fromCanvasPoint - home;
        TeamExist.LocalPosition = new(offset.X, offset.Y, 0);
        Tween.Stop(TeamExist);
        Tween
            .Value(TeamExist, offset, Vector2.Zero, ReturnSeconds, OnTweenMoveUpdate)
            .With(Ease.OutQuart)
            .Then(OnTweenMoveComplete);
    }

    void OnTweenMoveUpdate(Vector2 newPosition) => TeamExist.LocalPosition = new(newPosition.X, newPosition.Y, 0);

    void OnTweenMoveComplete() => TeamExist.LocalPosition = Vector3.Zero;

    void ShowArrow(bool show)
    {
        if (_arrow is not { } arrow)
            return;
        _arrowHiding.Clear();
        if (show)
        {
            arrow.IsActive = true;
            Util.SetUIAlphaRecursively(arrow, 0, 0);
            Util.SetUIAlphaRecursively(arrow, 1, ArrowFade);
            return;
        }
        if (!arrow.IsActive)
            return;
        Util.SetUIAlphaRecursively(arrow, 0, ArrowFade);
        Timers.After(ArrowHideAfter).Watch(_ => arrow.IsActive = false).AddTo(_arrowHiding);
    }

    /// <summary>The arrow spans the two slots' centres and points from the first to the second.</summary>
    static void LayArrow(Vector2 from, Vector2 to)
    {
        if (_arrow is not { } arrow)
            return;
        var way = to - from;
        arrow.Box.AnchoredPosition = (from + to) / 2;
        arrow.Box.Size = new(way.Length(), ArrowThickness);
        arrow.LocalAngles = new(0, 0, MathF.Atan2(way.Y, way.X) * 180 / MathF.PI);
    }

    static void DestroyDragCopy()
    {
        if (_iconBeingDragged is { } copy && copy.Node.IsLive)
            copy.Node.Destroy();
        _iconBeingDragged = null;
    }

    static void DestroyArrow()
    {
        if (_arrow is { } arrow && arrow.IsLive)
            arrow.Destroy();
        _arrow = null;
    }
}
