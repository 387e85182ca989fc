using Verdanel.Client.Battle;

namespace Verdanel.Client.DevTools;

// The unit picker: a slot's label opens it, and a hero-direction index chosen there stands in that slot.
partial class TestSceneManager
{
    /// <summary>A slot's label was pressed: the picker opens for it, or, open already, closes and fills an empty slot.</summary>
    public void OnClickHeroIndex(string position)
    {
        var label = LabelAt(position);
        if (_heroList.IsActive)
        {
            _heroList.IsActive = false;
            if (Battle.GetFieldHero(position, true) is null && label is not null)
            {
                _selectedHeroPosition = position;
                OnClickHeroScrollButton(label.Value);
            }
            SelectAttackHero(position);
            MarkFilling();
            return;
        }
        _heroList.IsActive = true;
        _selectedHeroPosition = position;
        UpdateHeroInfoList();
    }

    /// <summary>
    /// While the picker is open, a rim marks the slot it fills and the picker's entry that the slot holds now.
    /// </summary>
    void MarkFilling()
    {
        var open = _heroList.IsActive;
        foreach (var (position, mark) in _slotMarks)
            mark.IsActive = open && position == _selectedHeroPosition;
        var held = LabelAt(_selectedHeroPosition)?.Value;
        for (var button = 0; button < _heroButtonMarks.Length && button < _heroButtonList.Length; button++)
            _heroButtonMarks[button].IsActive =
                open && _heroButtonList[button].Node.IsActive && PlainTextOf(_heroButtonList[button]) == held;
    }

    /// <summary>Fills the picker's buttons after "None" with the hero-direction indices from the scroll bar's place on.</summary>
    public void UpdateHeroInfoList()
    {
        var indices = Tables
            .HeroDirectionInfo.Rows.Select(row => row["Index"].Value)
            .Order(StringComparer.Ordinal)
            .ToList();
        SetLabel(_heroButtonList[0], None);
        var skipped = (int)(indices.Count * _textScrollbar.Value);
        var shown = indices.Skip(skipped).GetEnumerator();
        for (var button = 1; button < _heroButtonList.Length && shown.MoveNext(); button++)
        {
            SetLabel(_heroButtonList[button], shown.Current);
            _heroButtonList[button].Node.IsActive = true;
        }
        MarkFilling();
    }

    /// <summary>The wheel moves the picker's scroll bar by one row of the heroes a notch.</summary>
    public void OnScroll(float notches)
    {
        if (!_heroList.IsActive)
            return;
        var rows = Math.Max(1, Tables.HeroInfo.GetTable().Count);
        _textScrollbar.Value = Math.Clamp(_textScrollbar.Value + notches * (-1f / rows), 0, 1);
        UpdateHeroInfoList();
    }

    public void OnScrollValueChange()
    {
        if (_heroList.IsActive)
            UpdateHeroInfoList();
    }

    /// <summary>Stores the chosen index for the open slot, shows it, and stands its unit there.</summary>
    public void OnClickHeroScrollButton(string heroName)
    {
        var side =
            _selectedHeroPosition.StartsWith('A') ? "A"
            : _selectedHeroPosition.StartsWith('B') ? "B"
            : null;
        if (side is null || !int.TryParse(_selectedHeroPosition[1..], out var slot) || slot is < 0 or >= SlotCount)
        {
            _heroList.IsActive = false;
            MarkFilling();
            return;
        }
        var isOwn = side == "A";
        Preferences.SetString((isOwn ? AttackLabelKey : TargetLabelKey) + slot, heroName);
        (isOwn ? _attackHeroDirectionIndex : _targetHeroDirectionIndex)[slot].SetText(heroName);
        var units = isOwn ? OurHero : EnemyHero;
        units[slot] = LoadHero(units[slot], heroName, side, side + slot);
        _heroList.IsActive = false;
        MarkFilling();
    }

    CustomText? LabelAt(string position) =>
        position.Length > 1 && int.TryParse(position[1..], out var slot) && slot is >= 0 and < SlotCount
            ? position[0] switch
            {
                'A' => _attackHeroDirectionIndex[slot],
                'B' => _targetHeroDirectionIndex[slot],
                _ => null,
            }
            : null;
}
