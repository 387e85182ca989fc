/*
 * Lets a player pick a short signal, sends it as game chat, and shows incoming signals in bubbles.
 * SetUp fills the list and wires the buttons; OnWaitOrder shows the bar when an order is awaited
 * from a hero who is not an enemy, and the start of an order hides everything again. A press goes
 * from OpenList to Send and out through the battle manager. The bubble appears only through
 * OnReceiveGameChat, which serves the player's own signals and those of others alike.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>Quick words between the people of one side, in their turn. A signal is shown when the world sends it back.</summary>
public sealed partial class InGameSignalPanel : Component
{
    const float BubbleFadeSeconds = 1;

    public ExtendButton FullScreenBlock = null!;
    public Node InGameSignalContainer = null!;
    public Template InGameSignalTemplate = null!;
    public Sprite[] InGameSignalIcons = [];
    /// <summary>
    /// Made here because Layout writes into its fields and needs the object to exist.
    /// </summary>
    public EtcContainer_ EtcContainer = new();

    /// <summary>The bar with the button that opens the list, and the two bubbles.</summary>
    public sealed class EtcContainer_
    {
        public Node _object = null!;
        public Node MyIconContainer = null!;
        public Image MyIcon = null!;
        public CustomText MyMessage = null!;
        public Node OtherIconContainer = null!;
        public Image OtherIcon = null!;
        public CustomText OtherMessage = null!;
        public ExtendButton OpenListButton = null!;
    }

    public void SendGameChat_InGameSignal(InGameSignalType type) =>
        BattleProgressManager.Instance.SendGameChat(
            GameChatType.InGameSignal,
            new JSONClass { ["InGameSignalType"] = type.ToString() }
        );

    public void OnReceiveGameChat(GameChatType gameChatType, string senderNickname, JSONNode jData)
    {
        // TryParse also refuses digits, which Enum.TryParse alone would accept: "1" is turned away
        // although it may match a member's value.
        if (gameChatType != GameChatType.InGameSignal || !TryParse(jData["InGameSignalType"].Value, out var type))
            return;
        var mine = senderNickname == MyAccountInfo.Instance.Nickname.Value;
        var (bubble, icon, message) = mine
            ? (EtcContainer.MyIconContainer, EtcContainer.MyIcon, EtcContainer.MyMessage)
            : (EtcContainer.OtherIconContainer, EtcContainer.OtherIcon, EtcContainer.OtherMessage);
        // The bubble is made active before the fade starts, since _hideAll or an earlier signal
        // may have left it hidden.
        bubble.IsActive = true;
        Util.FadeOut(bubble, Tables.GameConfigInfo.GetFloat("InGameSignal_FadeDelay"), BubbleFadeSeconds, true);
        // The type has passed TryParse, so the index is that of a defined member, for each of
        // which Layout made a picture.
        icon.Sprite = InGameSignalIcons[(int)type];
        message.SetText(TextOf(type));
    }

    public void OnWaitOrder(Hero hero)
    {
        // With no hero or an enemy's, only the list and the bar go. The teammate's bubble is
        // outside the bar, so a signal that just came can finish its fade.
        if (hero is null or { Alliance: ALLIANCE_TYPE.ENEMY })
        {
            FullScreenBlock.Node.IsActive = false;
            EtcContainer._object.IsActive = false;
            return;
        }
        // Clears the bubbles of the turn before. It hides the bar too, so the bar has to be
        // switched on after it.
        _hideAll();
        EtcContainer._object.IsActive = true;
    }

    public void OnMicroCmdsBeginOrder(JSONNode microCmd) => _hideAll();

    public void OnBeforeSkillOrderResponse() => _hideAll();

    public void _hideAll()
    {
        FullScreenBlock.Node.IsActive = false;
        EtcContainer._object.IsActive = false;
        EtcContainer.MyIconContainer.IsActive = false;
        EtcContainer.OtherIconContainer.IsActive = false;
    }

    /// <summary>Only names of the known signals count; anything else that a peer sends is ignored.</summary>
    public static bool TryParse(string name, out InGameSignalType type) =>
        Enum.TryParse(name, ignoreCase: false, out type) && Enum.IsDefined(type) && !int.TryParse(name, out _);

    protected override void OnCreated()
    {
        // With no teammate to talk to, the panel is switched off and SetUp is skipped, so the list
        // stays empty and no button is wired.
        if (BattleSceneManager.IsTestScene || !MyRoomInfo.Instance.MoreThanOneAllyIsUser)
            Node.IsActive = false;
        else
            SetUp();
    }

    /// <summary>Fills the list, once: only where several people fight on the player's side.</summary>
    public void SetUp()
    {
        // Running this again would add a second set of signal buttons and a second watch on each
        // click.
        _hideAll();
        EtcContainer.OpenListButton.Clicked.Watch(_ => OpenList()).WhileAlive(this);
        FullScreenBlock.Clicked.Watch(_ => FullScreenBlock.Node.IsActive = false).WhileAlive(this);
        foreach (var type in Enum.GetValues<InGameSignalType>())
            AddSignalButton(type);
    }

    /// <summary>
    /// Opens the list of signals over a dim that covers the whole battle screen alike, its buttons and bars with it,
    /// and takes every press until a signal is sent or the dim is tapped.
    /// </summary>
    public void OpenList()
    {
        // Worked out at each opening from the ancestors as they then stand. If the parent yields
        // no order and the grandparent has 10, the dim gets 11; if none has one, it gets 1.
        FullScreenBlock.Node.Box.SortOrder = SortOrderOf(Node.Parent) + 1;
        FullScreenBlock.Node.IsActive = true;
    }

    static int SortOrderOf(Node? node) => node is null ? 0 : node.Get<Box>()?.SortOrder ?? SortOrderOf(node.Parent);

    /// <summary>
    /// Events are heard only while the panel is enabled, and OnDisabled must remove the same four,
    /// or enabling it again would handle each event twice.
    /// </summary>
    protected override void OnEnabled()
    {
        Battle_Panel_Play.OnBeforeSkillOrderResponse_Handler += OnBeforeSkillOrderResponse;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnMicroCmdsBeginOrder;
        BattleProgressManager.WaitOrder_Handler += OnWaitOrder;
        BattleProgressManager.ReceiveGameChat_Handler += OnReceiveGameChat;
    }

    protected override void OnDisabled()
    {
        Battle_Panel_Play.OnBeforeSkillOrderResponse_Handler -= OnBeforeSkillOrderResponse;
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnMicroCmdsBeginOrder;
        BattleProgressManager.WaitOrder_Handler -= OnWaitOrder;
        BattleProgressManager.ReceiveGameChat_Handler -= OnReceiveGameChat;
    }

    void AddSignalButton(InGameSignalType type)
    {
        // The template's children are found by name and must exist, since the result is used
        // without a null check.
        var signal = InGameSignalTemplate.Spawn(InGameSignalContainer);
        signal.Name = type.ToString();
        signal.FindDeep("Icon")!.Require<Image>().Sprite = InGameSignalIcons[(int)type];
        signal.FindDeep("Message")!.Require<CustomText>().SetText(TextOf(type));
        signal.Require<ExtendButton>().Clicked.Watch(_ => Send(type)).WhileAlive(this);
    }

    void Send(InGameSignalType type)
    {
        // The open button is the way into the list, so disabling it holds back the next signal
        // until the cooldown ends. The timer is tied to that button's life, so it does not touch
        // one that is gone.
        var open = EtcContainer.OpenListButton;
        open.IsInteractable = false;
        Timers
            .After(Tables.GameConfigInfo.GetFloat("InGameSignalCoolDownSeconds"))
            .Watch(_ => open.IsInteractable = true)
            .WhileAlive(open);
        SendGameChat_InGameSignal(type);
        FullScreenBlock.Node.IsActive = false;
    }

    /// <summary>
    /// Good gives {InGameSignal_Good}, so a new type needs a text under its own key.
    /// </summary>
    static string TextOf(InGameSignalType type) => "{InGameSignal_" + type.ToString() + "}";
}
