/*
 * Keeps a rating within a range and mirrors it in a row of stars. Init sets the range and rating,
 * BuildStars spawns the buttons, and each press comes back through TryChangValue, which relights
 * the row.
 */
namespace Verdanel.Client.Heroes;

/// <summary>A row of stars that the player taps to choose a rating within a range.</summary>
public sealed class RatingInput : Component
{
    public CustomText Name = null!;
    public Template<RatingButton> RatingButtonTemplate = null!;
    public Node RatingContainer = null!;

    int _minValue = 1;
    int _maxValue = 5;
    readonly List<RatingButton> _listRatingButton = [];

    public int CurrentRating { get; private set; }

    public IReadOnlyList<RatingButton> Stars => _listRatingButton;

    public void Init(string name, int minValue, int maxValue, int defaultRating)
    {
        Name.SetText(name);
        (_minValue, _maxValue) = (minValue, maxValue);
        // Clamped into the range: with 1 to 5, a default of 7 becomes 5 and 0 becomes 1.
        CurrentRating = Math.Min(Math.Max(defaultRating, minValue), maxValue);
        // A node that is not live yet gets its stars from OnEnabled instead.
        if (Node.IsLive)
            BuildStars();
    }

    /// <summary>
    /// A value outside the range changes nothing. Choosing 3 lights stars 1 to 3 and darkens 4 and
    /// 5.
    /// </summary>
    public void TryChangValue(int value)
    {
        if (value > _maxValue || value < _minValue)
            return;
        foreach (var star in _listRatingButton)
            star.SetCheck(value >= star.Value);
        CurrentRating = value;
    }

    protected override void OnEnabled() => BuildStars();

    void BuildStars()
    {
        RatingContainer.DestroyChildren();
        _listRatingButton.Clear();
        for (var value = 1; value <= _maxValue; value++)
        {
            var star = RatingButtonTemplate.Spawn(RatingContainer);
            star.Init(value, CurrentRating >= value, TryChangValue);
            star.Node.Name = $"Star{value}";
            star.Node.IsActive = true;
            _listRatingButton.Add(star);
        }
    }

    protected override Node Layout()
    {
        RatingButtonTemplate = TemplateOf<RatingButton>();
        return Row(Space.Medium, Label(out Name).Width(110), Row(out RatingContainer, Space.Tiny)).Named("RatingInput");
    }
}
