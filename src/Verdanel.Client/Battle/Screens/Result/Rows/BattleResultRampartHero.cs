/*
 * Shows one hero with its owner's name on a row, and a button that is visible only in the two
 * relations where a request can be sent. Init fills the row, and the stored relation decides the
 * name's colour, the button and what a press does. A press posts the owner's nickname and, on the
 * response, moves the relation on through the same setter, so that state and looks change
 * together. Init must come before a press, since it supplies both nickname and relation.
 */
namespace Verdanel.Client.Battle;

/// <summary>A hero of a rampart battle with its owner, whom the player may ask to be a friend.</summary>
public sealed class BattleResultRampartHero : Component
{
    static readonly Color MineColor = Color.FromBytes(230, 189, 133);

    public CustomText Nickname = null!;
    public HeroIcon HeroIcon = null!;
    public ExtendButton ButtonFriendRequest = null!;

    /// <summary>
    /// Kept apart from the label, because the request needs the plain name while the label holds
    /// marked-up text or a text key.
    /// </summary>
    public string _nickname = "";
    public RampartHeroType __RampartHeroType;

    /// <summary>How the player stands with the owner of the hero.</summary>
    public enum RampartHeroType
    {
        Unknown,
        None,
        Me,
        MyFriend,
        AcceptAbleUser,
        RequestedUser,
    }

    public void Init(
        RampartHeroType rampartHeroType,
        string nickname,
        string heroIndex,
        int level,
        int evolveGrade,
        int transcendenceGrade,
        int promotionGrade,
        int awakeningGrade
    )
    {
        SetRampartHeroType(rampartHeroType);
        _nickname = nickname;
        HeroIcon.Init(
            heroIndex,
            "",
            "",
            evolveGrade,
            transcendenceGrade,
            promotionGrade,
            awakeningGrade,
            level,
            heroIconType: MyEnum.HEROICON_TYPE.ONLY_ILEP
        );
        Nickname.SetText(
            rampartHeroType == RampartHeroType.Me ? "{BattleResultPanel_Rampart_MyHero}" : Markup.Literal(nickname)
        );
    }

    public void SetRampartHeroType(RampartHeroType value)
    {
        __RampartHeroType = value;
        // These are the same two states that OnClick acts on, so the move to MyFriend or
        // RequestedUser after a response hides the button again.
        ButtonFriendRequest.SetActive(value is RampartHeroType.None or RampartHeroType.AcceptAbleUser);
        Nickname.Color = value == RampartHeroType.Me ? MineColor : Color.White;
    }

    /// <summary>Asks the owner to be a friend, or accepts the owner's request. Nothing is sent to anyone else.</summary>
    public IObservable<JSONNode> OnClick(bool bShowResultMessage)
    {
        // Read once here, so that the response is judged by the relation at the press: None ends
        // as RequestedUser and AcceptAbleUser as MyFriend, even if the field changes meanwhile.
        var from = __RampartHeroType;
        if (from is not (RampartHeroType.None or RampartHeroType.AcceptAbleUser))
            return Observable.Empty<JSONNode>();
        return HTTPNetworkManager
            .Instance.Post("/friend/request", new() { ["TargetNickname"] = _nickname })
            .UntilDisabled(this)
            .WithCommonErrors()
            .Do(_ =>
            {
                var accepted = from == RampartHeroType.AcceptAbleUser;
                if (bShowResultMessage)
                    DialogManager.Instance.CreateMessage(
                        accepted ? "AcceptFriendRequest" : "RequestFriend",
                        Markup.Literal(Nickname.Value)
                    );
                Developer.Log(VDL_LOG.DEBUG, () => "response friend Nickname : " + _nickname);
                SetRampartHeroType(accepted ? RampartHeroType.MyFriend : RampartHeroType.RequestedUser);
            });
    }

    protected override Node Layout() =>
        ListRow(
            Make(out HeroIcon).Size(IconSize.Small),
            Strong(out Nickname).Grow(),
            SmallButton(out ButtonFriendRequest, "{BattleResult_AddFriend}", () => OnClick(true).Watch())
        );
}
