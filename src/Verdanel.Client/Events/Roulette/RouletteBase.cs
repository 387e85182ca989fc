namespace Verdanel.Client.Events;

/// <summary>
/// The roulette wheel of one level: a circle of reward cells, the spins left in its centre, and a spin that slows down
/// and stops on the cell the world drew. The world decides the result; the wheel only shows it.
/// </summary>
public sealed class RouletteBase : Component
{
    public const float Diameter = 2 * RouletteCell.Radius + 24;

    public Template RouletteCellTemplate = TemplateOf<RouletteCell>();
    public Node[] MainContainers = [];
    public Node[] CellContainers = [];
    public CustomText CenterText = null!;

    int _containerIndexByLevel;
    int _cellCount;
    readonly Dictionary<string, float> _dicAngleByCellIndex = [];
    readonly List<RouletteCell> _cells = [];
    Routine? spinning;

    /// <summary>The clock that times each phase of a spin, in milliseconds; the device's own unless a test sets it.</summary>
    public Func<double> Milliseconds { get; set; } = () => Time.RealSeconds * 1000;

    public int Level => _containerIndexByLevel + 1;
    public IReadOnlyList<RouletteCell> Cells => _cells;
    public IReadOnlyDictionary<string, float> AngleByCellIndex => _dicAngleByCellIndex;
    public bool IsSpinning => spinning is { IsFinished: false };

    /// <summary>The angle of the wheel of the current level.</summary>
    public float Angle => Main.LocalAngles.Z;

    Node Main => MainContainers[_containerIndexByLevel];

    /// <summary>The whole-degree step between cells: 360 divided by the number of cells, as a whole number.</summary>
    public static int StepOf(int cellCount) => 360 / cellCount;

    public void Init(int level, int leftCount)
    {
        _containerIndexByLevel = Math.Clamp(level - 1, 0, MainContainers.Length - 1);
        _cellCount = Tables.RouletteCellInfo.CountByLevel.GetValueOrDefault(level);
        _dicAngleByCellIndex.Clear();
        _cells.Clear();
        foreach (var container in CellContainers)
            container.DestroyChildren();
        foreach (var (i, main) in MainContainers.Index())
        {
            main.LocalAngles = Vector3.Zero;
            main.IsActive = i == _containerIndexByLevel;
        }
        if (_cellCount > 0)
        {
            var step = StepOf(_cellCount);
            for (var order = 1; order <= _cellCount; order++)
            {
                var key = $"{level}_{order}";
                var cell = RouletteCellTemplate.Spawn(CellContainers[_containerIndexByLevel]).Require<RouletteCell>();
                cell.Init(order, -step, Tables.RouletteCellInfo.Get(key)["Rewards"][0]);
                _cells.Add(cell);
                _dicAngleByCellIndex[key] = (order - 1) * step;
            }
        }
        SetCenterText(leftCount);
    }

    public void SetCenterText(int leftCount) => CenterText.SetText("{RouletteEvent_LeftCount}", leftCount);

    /// <summary>Spins to the cell and then calls the stop action; false, with a developer error, when it cannot.</summary>
    public bool StartSpin(string finalCellIndex, Action stopCallback)
    {
        if (_dicAngleByCellIndex.Count == 0)
        {
            Log.Error("룰렛 초기화 전");
            return false;
        }
        if (!_dicAngleByCellIndex.TryGetValue(finalCellIndex, out var target))
        {
            Log.Error("룰렛 finalCell 이 범위를 벗어남 : " + finalCellIndex);
            return false;
        }
        var spin = new RouletteSpin(Milliseconds, target, Tables.RouletteCellInfo.Get(finalCellIndex)["Order"].AsInt);
        spinning = StartRoutine(PrivateStartSpin(spin, stopCallback));
        return true;
    }

    IEnumerator<Wait> PrivateStartSpin(RouletteSpin spin, Action stopCallback)
    {
        var main = Main;
        while (true)
        {
            main.LocalAngles = new(0, 0, spin.Step(main.LocalAngles.Z));
            foreach (var cell in _cells)
                cell.StandUpright(main.LocalAngles.Z);
            if (spin.IsFinished)
                break;
            yield return Wait.Frame;
        }
        stopCallback();
    }

    protected override Node Layout()
    {
        var levels = Math.Max(1, Tables.RouletteCellInfo.CountByLevel.Keys.DefaultIfEmpty(1).Max());
        MainContainers = new Node[levels];
        CellContainers = new Node[levels];
        for (var i = 0; i < levels; i++)
        {
            CellContainers[i] = new Node($"Cells{i + 1}").Size(0, 0).At(Anchor.Center, 0, 0);
            MainContainers[i] = Medal(Diameter)
                .Named($"Main{i + 1}")
                .At(Anchor.Center, 0, 0)
                .Containing(CellContainers[i]);
        }
        return Stack(
                MainContainers,
                Icon(Symbol.Down, 28).Colored(Palette.Gold).At(Anchor.Top, 0, 6).Named("Pointer"),
                Medal(86, Strong(out CenterText).Centered().Wrapping()).At(Anchor.Center, 0, 0)
            )
            .Size(Diameter + 16);
    }
}
