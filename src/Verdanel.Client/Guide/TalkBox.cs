using System.Text.RegularExpressions;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>
/// The box of scripted conversations: heroes speak one line after another, with their portraits at the left or the right.
/// Queue lines, then start the talk and wait for its routine; the box hides itself when the queue is empty.
/// </summary>
public sealed partial class TalkBox : SceneSingleton<TalkBox>
{
    public const string keyAutoSkip = "TalkBox_AutoSkip";
    const float DefaultSecondsPerCharacter = 0.1f;

    /// <summary>Where a line names the player; it is no key of the texts.</summary>
    const string NicknameMark = @"{UserNickname}";

    readonly Queue<TalkData> _talkList = new();
    bool _bSkip;
    DateTime _dtAtAutoSkip;
    float _secondsForAutoSkip;

    /// <summary>The running conversation, or null while the box is idle.</summary>
    public ReactiveValue<Routine?> TalkRoutine { get; } = new();

    /// <summary>The wait of the line on show, or null.</summary>
    public ReactiveValue<Routine?> WaitRoutine { get; } = new();

    public ReactiveValue<bool> _isTalking { get; } = new();

    protected override bool DontDestroy => true;

    /// <summary>The lines waiting to be shown, the one on show excluded.</summary>
    public int QueuedLines => _talkList.Count;

    /// <summary>The text of the line on show, as it reads.</summary>
    public string ShownText => Visible(_text.Value);

    /// <summary>Queues one line; "{UserNickname}" becomes the player's name, and each line feed starts a new line.</summary>
    public void Talk(bool bLeft, string message, string costumeIndex, string voicePath)
    {
        // A line may be a key whose text names the player; the name is shown as typed.
        var text = CustomText
            .translateText(message)
            .Replace(NicknameMark, Markup.Literal(MyAccountInfo.Instance.Nickname.Value), StringComparison.Ordinal);
        text = OnParchment(text);
        _talkList.Enqueue(new(bLeft, text.Split('\n'), costumeIndex, voicePath));
    }

    /// <summary>Queues the rows of the dialogue table in the given order, passing over indexes that have none.</summary>
    /// <returns>False only for an empty list.</returns>
    public bool TalkFromDialogueScriptInfo(JSONNode dialogueIndexArray)
    {
        if (dialogueIndexArray.Count == 0)
            return false;
        var table = DialogueScripts;
        foreach (var index in dialogueIndexArray.Childs)
        {
            if (!table.ContainsKey(index.Value))
                continue;
            var row = table[index.Value];
            Talk(row["LeftType"].AsBool, row["Script"].Value, row["CostumeIndex"].Value, row["VoicePath"].Value);
        }
        return true;
    }

    /// <summary>Starts the conversation if none runs, and answers the one that runs; null if nothing was queued.</summary>
    public Routine? StartTalkRoutine()
    {
        if (TalkRoutine.Value is null)
        {
            _bSkip = false;
            var routine = StartRoutine(TalkSteps());
            if (!routine.IsFinished)
                TalkRoutine.Value = routine;
        }
        return TalkRoutine.Value;
    }

    /// <summary>Queues the rows and starts the conversation; null when the list was empty.</summary>
    public static Routine? StartTalk(JSONNode dialogueIndexArray) =>
        Instance.TalkFromDialogueScriptInfo(dialogueIndexArray) ? Instance.StartTalkRoutine() : null;

    /// <summary>Whether a conversation runs; false where there is no box, as on a field without its screens.</summary>
    public static bool IsTalking() => InstanceOrNull?.IsDisplaying() == true;

    public Routine? GetTalkRoutine() => TalkRoutine.Value;

    public bool IsDisplaying() => TalkRoutine.Value is not null;

    /// <summary>Seconds that each shown character keeps a line up with auto-skip on, in the interface's language.</summary>
    public static float GetDialogueScriptWaitingSecondsPerCharacter()
    {
        var perLanguage = Tables.GameConfigInfo.GetJson("DialogueScriptWaitingSecondsPerCharacter");
        var language = SystemSetting.SystemLanguage.ToString();
        return perLanguage.ContainsKey(language) ? perLanguage[language].AsFloat : DefaultSecondsPerCharacter;
    }

    /// <summary>How long a line stays up with auto-skip on: colour tags do not count, and a short line gets a second more.</summary>
    public static float SecondsForAutoSkip(string shownText, float secondsPerCharacter)
    {
        var seconds = ColourTags().Replace(shownText, "").Length * secondsPerCharacter;
        return seconds <= 2 ? seconds + 1 : seconds;
    }

    public void UpdateSkipButton()
    {
        _skip.IsActive = _isTalking.Value && !_autoSkipToggleButton.IsOn;
        _skipAllButton.Node.IsActive = _isTalking.Value;
    }

    /// <summary>With auto-skip on, the first press only turns it off; otherwise it ends the line.</summary>
    public void OnClickSkip()
    {
        if (_autoSkipToggleButton.IsOn)
            _autoSkipToggleButton.IsOn = false;
        else
            _bSkip = true;
    }

    /// <summary>The back key, while a conversation is displayed: it ends the line and does nothing else.</summary>
    public void OnEscape() => _bSkip = true;

    public void OnClickSkipAllButton()
    {
        _bSkip = true;
        _talkList.Clear();
    }

    /// <summary>Shows the speaker on the line's side, and hides the other; only while the box is up.</summary>
    public void OnLoadedTexture(string resourceName, Texture? texture, object[] args)
    {
        if (!_back.IsActive)
            return;
        var (bLeft, name) = ((bool)args[0], (string)args[1]);
        var (speaker, other) = bLeft ? (_left, _right) : (_right, _left);
        speaker._character.Texture = texture;
        speaker._name.SetText(name);
        speaker.SetActive(true);
        other.SetActive(false);
    }

    /// <summary>The back key's turn: a displayed conversation takes it.</summary>
    public static bool TryEscape()
    {
        if (InstanceOrNull is not { } box || !box.IsDisplaying())
            return false;
        box.OnEscape();
        return true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        HideParts();
        _isTalking.Watch(_ => UpdateSkipButton()).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        // A line must be tappable even while the guide holds a button, or the player could not go on.
        DialogManager.InstanceOrNull?.SetExcludeBlurOnEnable(canvas, Layer.IgnoreLockedUI, recursive: true);
        _autoSkipToggleButton.OnChanged.Watch(OnAutoSkipChanged).WhileEnabled(this);
    }

    void OnAutoSkipChanged()
    {
        MyAccountInfo.Instance.SetBool(keyAutoSkip, _autoSkipToggleButton.IsOn);
        _autoSkipOnObject.IsActive = _autoSkipToggleButton.IsOn;
        UpdateSkipButton();
    }

    static JSONNode DialogueScripts => JSONManager.GetSJObject("DialogueScriptInfo", true);

    IEnumerator<Wait> TalkSteps()
    {
        var secondsPerCharacter = GetDialogueScriptWaitingSecondsPerCharacter();
        if (_talkList.Count == 0)
            yield break;
        DialogManager.InstanceOrNull?.SetSortingLayerAsTopMost(canvas);
        ShowWords();
        SetAutoSkip(MyAccountInfo.Instance.GetBool(keyAutoSkip));
        _textBack.IsActive = _back.IsActive = controls.IsActive = true;
        _isTalking.Value = true;
        try
        {
            while (_talkList.TryDequeue(out var line))
            {
                ShowSpeaker(line);
                _text.SetText("");
                _text.SetText(string.Join('\n', line._message));
                _secondsForAutoSkip = SecondsForAutoSkip(ShownText, secondsPerCharacter);
                var wait = StartRoutine(WaitSteps());
                WaitRoutine.Value = wait.IsFinished ? null : wait;
                yield return Wait.For(wait);
            }
        }
        finally
        {
            TalkRoutine.Value = WaitRoutine.Value = null;
            _bSkip = false;
            HideParts();
            _isTalking.Value = false;
        }
    }

    IEnumerator<Wait> WaitSteps()
    {
        var wasOn = _autoSkipToggleButton.IsOn;
        if (wasOn)
            _dtAtAutoSkip = Time.LocalNow.AddSeconds(_secondsForAutoSkip);
        try
        {
            while (true)
            {
                yield return Wait.Frame;
                if (_bSkip)
                    yield break;
                var isOn = _autoSkipToggleButton.IsOn;
                if (isOn && wasOn && _dtAtAutoSkip < Time.LocalNow)
                    yield break;
                if (isOn && !wasOn)
                    _dtAtAutoSkip = Time.LocalNow.AddSeconds(_secondsForAutoSkip);
                wasOn = isOn;
            }
        }
        finally
        {
            WaitRoutine.Value = null;
            _bSkip = false;
        }
    }

    void SetAutoSkip(bool on)
    {
        _autoSkipToggleButton.IsOn = on;
        _autoSkipOnObject.IsActive = on;
        UpdateSkipButton();
    }

    /// <summary>A line without a costume leaves the portraits as they are.</summary>
    void ShowSpeaker(TalkData line)
    {
        if (line._costumeIndex == "")
            return;
        // The costume, not the hero, decides the look.
        var costume = Tables.CostumeInfo.Get(line._costumeIndex);
        var hero = Tables.HeroInfo.Get(costume["HeroIndex"].Value);
        var portrait = Tables.HeroDirectionInfo.Get(costume["HeroDirectionIndex"].Value, "TalkPortrait").Value;
        var path = ResourceManager.GetHeroTalkPortraitPath(portrait);
        var texture = ResourceManager.Instance.Load<Texture>(path, RESOURCE_GROUP.USE_INSTANT);
        OnLoadedTexture(path, texture, [line._bLeft, hero["Name"].Value]);
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath("UI_Dialogue"),
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
    }

    void HideParts()
    {
        _textBack.IsActive = _back.IsActive = controls.IsActive = false;
        _left.SetActive(false);
        _right.SetActive(false);
    }

    /// <summary>Without the marks around what a player typed, which take no room.</summary>
    static string Visible(string text) =>
        text.Replace($"{Markup.LiteralStart}", "", StringComparison.Ordinal)
            .Replace($"{Markup.LiteralEnd}", "", StringComparison.Ordinal);

    /// <summary>
    /// A line as the parchment shows it: the light golds that mark words on the dark panels turn to the dark gold of
    /// ink, which reads on the parchment; other colours stay.
    /// </summary>
    public static string OnParchment(string line) => LightGoldTags().Replace(line, $"<color=#{DarkGoldHex}>");

    const string DarkGoldHex = "9A7428";

    [GeneratedRegex("(?i)<color=#(E3B95A|FFE08A|FFC244|FFEDB8|F2C65E)(FF)?>")]
    private static partial Regex LightGoldTags();

    [GeneratedRegex("(?i)<color[^>]*>|(?i)</color[^>]*>")]
    private static partial Regex ColourTags();

    /// <summary>A speaker's place: the portrait and the name on its bar.</summary>
    public struct CharacterContainer
    {
        public Node _object;
        public RawImage _character;
        public CustomText _name;
        public Node _bar;

        public readonly void SetActive(bool bActive) => _object.IsActive = _bar.IsActive = bActive;
    }

    /// <param name="_voicePath">Carried with the line; the box plays no voice.</param>
    public readonly record struct TalkData(bool _bLeft, string[] _message, string _costumeIndex, string _voicePath);
}
