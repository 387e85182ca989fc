using System.Globalization;

namespace Verdanel.Client.Arenas;

/// <summary>
/// A daily arena mission as a card, which turns face up with a flourish the first time it is shown on its day and at
/// its place. The account keeps the day and the last place so turned.
/// </summary>
public sealed class ArenaMission : Component
{
    const string SeenKey = "Arena_LastDailyMissionConfim";
    const float FlipSeconds = 0.06f;

    public CustomText Name = null!;
    public CustomText Count = null!;
    public CustomText Desc = null!;
    public Node Opened = null!;
    public Node Complete = null!;
    public Node Hidden = null!;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public void Init(string dailyStartAt, int idxArray, bool bOpened, string arenaMissionIndex, bool bComplete)
    {
        if (!bOpened)
        {
            Opened.IsActive = false;
            Hidden.IsActive = true;
            Node.IsActive = true;
            return;
        }
        var seen = IsSeen(Account.GetString(SeenKey, ""), dailyStartAt, idxArray);
        var row = JSONManager.GetSJObject("ArenaMissionInfo", true).Peek(arenaMissionIndex);
        Name.SetText(row["Name"].Value);
        Count.Value = Util.GetCurrencyTypeReward(row["Rewards"], "ArenaToken").ToString(CultureInfo.InvariantCulture);
        Desc.SetText(row["Description"].Value);
        Complete.IsActive = bComplete;
        Node.IsActive = true;
        if (bComplete || seen)
        {
            UITween.ScaleTo(Node, Vector3.One, 0);
            Opened.IsActive = true;
            Hidden.IsActive = false;
            return;
        }
        Account.SetString(SeenKey, dailyStartAt + "#" + idxArray.ToString(CultureInfo.InvariantCulture));
        Hidden.IsActive = Opened.IsActive = false;
        StartRoutine(StartFirstFind(), nameof(StartFirstFind));
    }

    /// <summary>Whether the stored day and place already cover this card; a stored value that cannot be read covers none.</summary>
    public static bool IsSeen(string stored, string dailyStartAt, int idxArray)
    {
        if (stored.Length == 0)
            return false;
        var parts = stored.Split('#');
        return parts.Length == 2
            && parts[0] == dailyStartAt
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var position)
            && position >= idxArray;
    }

    public IEnumerator<Wait> StartFirstFind()
    {
        Hidden.IsActive = true;
        Opened.IsActive = false;
        Node.LocalScale = Vector3.One;
        yield return Wait.Seconds(0.5);
        SoundManager.PlayUI("UI_ArenaMission_Open");
        foreach (var width in (float[])[0, 1, 0, 1, 0])
        {
            UITween.ScaleTo(Node, new(width, 1, 1), FlipSeconds);
            yield return Wait.Seconds(FlipSeconds);
        }
        Hidden.IsActive = false;
        Opened.IsActive = true;
        UITween.ScaleTo(Node, Vector3.One, 0.2f);
    }

    protected override Node Layout() =>
        Stack(
                Card(
                        Column(
                                Space.Tiny,
                                Strong(out Name).Centered().Balanced(),
                                Caption(out Desc).Centered().Balanced(),
                                Spacer(),
                                Row(Space.Tiny, Icon(Symbol.Coin, 22), Strong(out Count)).Align(Anchor.Center)
                            )
                            .Grow()
                    )
                    .Fill()
                    .As(out Opened),
                // The mark of a mission done sits in the foot's corner, clear of the mission's name.
                Icon(Symbol.Check, 40).At(Anchor.BottomRight, -6, 6).As(out Complete).Hidden(),
                // A mission not yet turned shows the back of a card, as an offer of cards does before it is dealt.
                Card(
                        Column(
                                0,
                                Spacer(),
                                Art("MyUIs/SummonCards/CardBack").Size(96, 144).AlignSelf(Anchor.Center),
                                Spacer()
                            )
                            .Grow()
                    )
                    .Fill()
                    .As(out Hidden)
                    .Hidden()
            )
            .Size(176, 164);
}
