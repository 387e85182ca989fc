using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>Types the step's words out one character at a time, and closes at the player's tap once they are all shown.</summary>
public sealed partial class GuideTextPanel : GuideParentPanel
{
    // A place for the player's name in a guide's words, not a text of its own.
    static readonly string NicknamePlaceholder = $"{{UserNickname}}";

    public Image Background = null!;
    public CustomText txt = null!;
    bool skip;

    protected override void OnCreated()
    {
        Init(GuideTemplateType.Text);
        ShowSpeaker(Tables.GameConfigInfo.GetStr("GuideSpeakerCostume"));
    }

    /// <summary>The guide speaks as the companion whose costume the settings name; without one, its words stand alone.</summary>
    void ShowSpeaker(string costume)
    {
        var known = costume.Length > 0 && Tables.CostumeInfo.GetTable().ContainsKey(costume);
        // Before the portraits are loaded the name speaks alone.
        var face = known && TextureAtlasManager.Instance.GetAtlasTexture(TextureAtlasManager.KIND.PORTRAIT) is not null;
        Face.Node.SetActive(face);
        Speaker.SetActive(known);
        if (!known)
            return;
        if (face)
        {
            Face.InitAsMercenary("", 0, costume);
            Face.ShowLevel(false);
        }
        SpeakerName.SetText(Tables.HeroInfo.Get(Tables.CostumeInfo.Get(costume, "HeroIndex").Value, "Name").Value);
    }

    /// <summary>The typing, which ends after the closing tap.</summary>
    public Routine Init(string text)
    {
        txt.SetText("");
        return StartRoutine(StartTalk(text), nameof(StartTalk));
    }

    /// <summary>A tap while typing shows the rest at once; a tap after that closes the box.</summary>
    public void OnSkip() => skip = true;

    IEnumerator<Wait> StartTalk(string text)
    {
        Background.IsEnabled = true;
        var broken = AddNewLine(text);
        // The box takes the height of all its words at once, so that it does not grow while they are typed.
        txt.Node.Box.MinSize = txt.Node.Box.MinSize with
        {
            Y = HeightOf(broken, txt.Node.Box.Size.X),
        };
        txt.SetText("");
        var delay = Tables.GameConfigInfo.GetDouble("DialogueSpeed");
        // Each character is due a delay after the one before was due, so that typing keeps its pace whatever the
        // frames are.
        var due = Time.Seconds;
        for (var shown = 1; shown <= broken.Length; shown++)
        {
            txt.SetText(Markup.Literal(broken[..shown]));
            due += delay;
            if (!skip)
                yield return Wait.UntilGameTime(due);
        }
        skip = false;
        yield return Wait.Until(() => skip);
    }

    /// <summary>
    /// Breaks the words where the box would wrap them, so that a word which will not fit starts on the next line from
    /// its first letter instead of jumping down while it is typed.
    /// </summary>
    public string AddNewLine(string text)
    {
        var words = CustomText
            .translateText(text)
            .Replace(NicknamePlaceholder, MyAccountInfo.Instance.Nickname.Value, StringComparison.Ordinal);
        txt.Node.Box.LayOutNow();
        var width = txt.Node.Box.Size.X;
        var buffer = new System.Text.StringBuilder();
        var lastSpace = 0;
        var previousHeight = 0f;
        for (var i = 0; i < words.Length; i++)
        {
            buffer.Append(words[i]);
            var height = MathF.Floor(HeightOf(buffer.ToString(), width));
            if (words[i] == ' ')
                lastSpace = i;
            if (lastSpace >= 1 && height > previousHeight && buffer[^1] != '\n')
                buffer[lastSpace] = '\n';
            previousHeight = HeightOf(buffer.ToString(), width);
        }
        return buffer.ToString();
    }

    float HeightOf(string shown, float width)
    {
        txt.SetText(Markup.Literal(shown));
        return txt.MeasureHeight(width);
    }
}
