/*
 * Collects two star ratings and a text, checks them and sends them as the player's entry.
 * ApplyData keeps the hero's index and the callback and builds the two rating inputs, whose
 * CurrentRating is read when the player confirms. A successful reply goes to the callback before
 * the popup closes; a failure leaves it open.
 */
namespace Verdanel.Client.Heroes;

/// <summary>
/// Writes the player's entry on a hero's board: two ratings of one to five stars and a short text.
/// Data: [the hero's index, the action that takes the new entry].
/// </summary>
public sealed class HeroRatingBoardWritePopup : PopupBase
{
    public const int RATING_MIN_VALUE = 1;
    public const int RATING_MAX_VALUE = 5;

    public Template<RatingInput> RatingInputTemplate = null!;
    public Node RatingInputContainer = null!;
    public CustomInputField InputFieldContent = null!;
    public ExtendButton CancelButton = null!;
    public ExtendButton ConfirmButton = null!;

    string _heroIndex = "";
    Action<JSONNode>? _onWriteSuccess;
    RatingInput _pvpRatingInput = null!;
    RatingInput _pveRatingInput = null!;
    /// <summary>
    /// True from the moment an entry is sent until its reply or error arrives.
    /// </summary>
    bool sending;

    public RatingInput PvpInput => _pvpRatingInput;
    public RatingInput PveInput => _pveRatingInput;

    protected override void ApplyData()
    {
        base.ApplyData();
        _heroIndex = Data<string>(0) ?? "";
        _onWriteSuccess = Data<Action<JSONNode>?>(1);
        BuildInputs();
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        CancelButton.Clicked.Add(Close).WhileEnabled(this);
        ConfirmButton.Clicked.Add(OnClickConfirm).WhileEnabled(this);
    }

    void BuildInputs()
    {
        // Clears earlier inputs first, so applying data again leaves one pair and not two.
        RatingInputContainer.DestroyChildren();
        _pvpRatingInput = MakeInput("PvpRating", "{HeroRating_PVPRating}");
        _pveRatingInput = MakeInput("PveRating", "{HeroRating_PVERating}");
    }

    RatingInput MakeInput(string name, string label)
    {
        var input = RatingInputTemplate.Spawn(RatingInputContainer);
        input.Node.Name = name;
        // The last argument is the starting rating, so both inputs open with five stars and can be
        // sent untouched.
        input.Init(label, RATING_MIN_VALUE, RATING_MAX_VALUE, RATING_MAX_VALUE);
        input.Node.IsActive = true;
        return input;
    }

    /// <summary>
    /// The checks run in order and the first failure ends the attempt with a message: an empty text
    /// or one over 80 characters (80 passes, 81 does not), then a banned word. Nothing is sent and
    /// the flag stays clear, so the player can correct the text and confirm again.
    /// </summary>
    void OnClickConfirm()
    {
        var text = InputFieldContent.Value;
        if (HeroRatingRules.ContentFault(text) is { } fault)
        {
            DialogManager.Instance.CreateMessage(fault);
            return;
        }
        if (WordManager.GetBannedWord(text, false) is { Length: > 0 } word)
        {
            DialogManager.Instance.CreateMessage(
                "BannedWordIsIncludedTo",
                Util.FormatTranslationString("HeroRatingContent"),
                word
            );
            return;
        }
        // The overlay holds the pointer while the entry is on its way; this keeps a second press from a key.
        if (sending)
            return;
        sending = true;
        // Both outcomes must clear the flag, or confirming would stay blocked. After an error the
        // popup keeps its text and ratings for another try.
        HTTPNetworkManager
            .Instance.AddHeroRating_AsObservable(
                _heroIndex,
                _pvpRatingInput.CurrentRating,
                _pveRatingInput.CurrentRating,
                text
            )
            .UntilDestroyed(this)
            .Watch(
                reply =>
                {
                    sending = false;
                    _onWriteSuccess?.Invoke(reply);
                    Close();
                },
                _ => sending = false
            );
    }

    void Close() => DialogManager.Instance.Destroy(Node.Name);

    protected override Node Layout()
    {
        RatingInputTemplate = TemplateOf<RatingInput>();
        return Column(
                Space.Medium,
                Column(out RatingInputContainer, Space.Small),
                InputField(out InputFieldContent, "{HeroRating_ContentHint}").Stretch(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    MainButton(out ConfirmButton, "{HeroRatingBoardWrite_Confirm}")
                )
            )
            .Width(520);
    }
}
