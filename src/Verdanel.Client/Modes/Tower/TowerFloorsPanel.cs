using Verdanel.Client.Equipment;

namespace Verdanel.Client.Modes;

/// <summary>
/// What both towers' floor screens share: a list of floors from the highest at the top to the first at the foot, the
/// detail of the selected floor, the background layers that scroll with the list, and the challenge button, which
/// starts the selected floor through its row.
/// </summary>
public abstract partial class TowerFloorsPanel<TSelf, TRow> : SceneSingleton<TSelf>
    where TSelf : TowerFloorsPanel<TSelf, TRow>
    where TRow : TowerFloorListItem
{
    protected readonly List<TRow> _listGameListItem = [];
    protected int _selectedFloor;
    protected float _magicTowerGameListItemHeight;
    protected List<string> listEnemyHeroIndex = [];
    protected float[] _verticalNormalizedPositions = [];
    protected int _renderTextureBackgroundImageIndex;

    public int SelectedFloor => _selectedFloor;
    public IReadOnlyList<TRow> Rows => _listGameListItem;

    protected static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>How many floors the list holds.</summary>
    protected abstract int RowCount { get; }

    /// <summary>The row of a floor, which the list holds in this place from the foot.</summary>
    protected abstract int RowIndexOf(int floor);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        MagicTowerGameListItemContainer.DestroyAllChildren();
        _listGameListItem.Clear();
        _magicTowerGameListItemHeight = TowerFloorListItem.Size.Y;
        for (var at = 0; at < RowCount; at++)
        {
            var row = RowTemplate.Spawn(MagicTowerGameListItemContainer);
            // Each floor goes before the one below it, so that the highest stands at the top.
            row.Node.MoveToFirst();
            _listGameListItem.Add(row);
        }
        FloorInfoData.EffectFindGod.IsActive = false;
        FloorInfoData.GodName.SetActive(false);
        _verticalNormalizedPositions = new float[BgContents.Length];
        for (var layer = 0; layer < BgContents.Length; layer++)
        {
            var index = layer;
            BgContents[layer].Scrolled.Watch(_ => OnScrollChanged(index)).WhileAlive(this);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FloorInfoData.GameStartExtendButton.Clicked.Watch(() => SelectedRow()?.OnClickStart()).WhileEnabled(this);
        PanelLayerManager.FocusHandler += OnFocus;
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        StopAllRoutines();
        base.OnDisabled();
    }

    protected abstract Template<TRow> RowTemplate { get; }

    // The list's view height at which the selected row was last placed.
    float _placedForHeight;

    /// <summary>
    /// Fits the floors' frame to whole rows in its room. When the list's view changes height (the week's notice above
    /// it comes or goes), the selected row is placed at the marker again, so that the list still ends on whole rows,
    /// its first floor at the foot.
    /// </summary>
    protected override void OnLateUpdate()
    {
        FittedListFrame.Fit(
            _listFrame,
            BgContents[0].Node,
            MagicTowerGameListItemContainer,
            _listRoom.Box.Size.Y,
            TowerFloorListItem.Size.Y + RowGap,
            0
        );
        EndLevelWithTheFloors(_sideFoot);
        var height = BgContents[0].Viewport.Size.Y;
        if (MathF.Abs(height - _placedForHeight) < 0.5f)
            return;
        _placedForHeight = height;
        if (SelectedRow() is { } row)
            PlaceAtMarker(row);
    }

    /// <summary>
    /// Sizes the gap at the foot of a column beside the floors so that the column ends where the floors' frame does,
    /// which stops on a whole row.
    /// </summary>
    void EndLevelWithTheFloors(Node foot)
    {
        if (!FloorCardReachesTheFloorsFoot || foot.Parent is not { } column)
            return;
        // The column keeps its foot as the gap changes, for it stretches over its room.
        var gap = MathF.Max(0, _listFrame.Box.Bounds.Bottom - column.Box.Bounds.Bottom);
        if (MathF.Abs(gap - foot.Box.Height) > 0.5f)
            foot.Box.Height = gap;
    }

    /// <summary>The selected floor's row, or none.</summary>
    protected TRow? SelectedRow() => _selectedFloor > 0 ? GetRow(_selectedFloor) : null;

    protected TRow? GetRow(int floor)
    {
        var at = RowIndexOf(floor);
        return at >= 0 && at < _listGameListItem.Count ? _listGameListItem[at] : null;
    }

    /// <summary>Resets every row to locked, with no opponent.</summary>
    protected void ResetRows()
    {
        foreach (var row in _listGameListItem)
        {
            row.InitNone();
            row.SetActive(true);
        }
    }

    /// <summary>Clears what a selection showed, as the screen is shown again.</summary>
    protected void ClearSelection()
    {
        if (SelectedRow() is { } selected)
            selected.Selected.IsActive = false;
        _selectedFloor = 0;
        FloorInfoData.Clear();
    }

    /// <summary>Marks the row selected, brings it into view and clears what the last floor showed.</summary>
    protected void SelectRow(int floor, JSONNode floorInfo, IReadOnlyList<string> enemyHeroIndices)
    {
        _renderTextureBackgroundImageIndex = floorInfo["RenderTextureBackgroundImageIndex"].AsInt;
        if (SelectedRow() is { } before)
            before.Selected.IsActive = false;
        _selectedFloor = floor;
        var row = GetRow(floor)!;
        row.Selected.IsActive = true;
        FloorInfoData.HideChallenge();
        FloorInfoData.Cleared.IsActive = false;
        // The list and its view must have their sizes before a place along the list is taken.
        Node.Box.LayOutNow();
        PlaceAtMarker(row);
        listEnemyHeroIndex = [.. enemyHeroIndices];
    }

    /// <summary>
    /// Moves the list so that the row's top stands at the marker, raised to a whole number of rows under the list's top,
    /// and the background with it. The list goes no further than its ends: the highest floors stand under its top, and
    /// the lowest above its foot, so that no bare band shows under the first floor.
    /// </summary>
    void PlaceAtMarker(TRow row)
    {
        var view = BgContents[0];
        var viewport = view.Viewport;
        var rowTop = viewport.ToLocal(row.Node.Box.Bounds.Max).Y;
        var markerTop = WholeRowsBelow(
            viewport.ToLocal(viewport.Bounds.Max).Y,
            viewport.ToLocal(SelectedListItemPosition.Box.Bounds.Max).Y
        );
        view.Stop();
        _placedForHeight = viewport.Size.Y;
        view.Offset = Vector2.Clamp(view.Offset + new Vector2(0, markerTop - rowTop), Vector2.Zero, view.Range);
        AdjustScroll(0);
    }

    /// <summary>
    /// The marker's height raised to a whole number of rows under the view's top, so that the rows above the selected
    /// one stand whole and the list opens and ends on whole rows.
    /// </summary>
    static float WholeRowsBelow(float viewTop, float markerTop)
    {
        var pitch = TowerFloorListItem.Size.Y + RowGap;
        var rows = MathF.Max(0, MathF.Floor((viewTop - markerTop) / pitch + 0.01f));
        return viewTop - rows * pitch;
    }

    /// <summary>Shows the selected floor's foes in the preview of models.</summary>
    public void ShowRenderTexture() =>
        MagicTowerRenderTexturePanel.Show(listEnemyHeroIndex, 25, _renderTextureBackgroundImageIndex);

    /// <summary>Shows the preview again when the screen comes back on top.</summary>
    public void OnFocus(Node go, bool hidingAllPanels)
    {
        if (go == Node)
            ShowRenderTexture();
    }

    public void OnScrollChanged(int currentSelectedScrollIndex) => AdjustScroll(currentSelectedScrollIndex);

    /// <summary>Puts the list at a place from 0 (the foot) to 1 (the top), and the background with it.</summary>
    public void ForceScroll(float verticalNormalizedPosition)
    {
        BgContents[0].VerticalPosition = verticalNormalizedPosition;
        AdjustScroll(0);
    }

    /// <summary>A tap on open ground stops the list where it is.</summary>
    public void OnClickEmptySpace()
    {
        foreach (var view in BgContents)
            view.Stop();
    }

    void AdjustScroll(int source) => TowerFloors.AdjustScroll(BgContents, _verticalNormalizedPositions, source);

    protected static void PlaySound(string clip) => SoundManager.PlayUI(clip);
}
