namespace Verdanel.Client.Model;

partial class HeroData
{
    /// <summary>Applies a server's record. What it leaves out stays, except the hero's own collection bonus.</summary>
    /// <remarks>It peeks, since a lookup of a member that a record lacks would make a stand-in for it.</remarks>
    public void Set(JSONNode jData)
    {
        statsHeld = true;
        try
        {
            HeroId = (string?)jData.Peek("Id") ?? HeroId;
            SetKind((string?)jData.Peek("Index") ?? HeroIndex);
            ReadGrowth(jData);
            ReadSkills(jData);
            addedByHeroCollectionSet = jData.Peek("HeroCollectionSetStats") is { Exists: true } bonus
                ? new(bonus)
                : null;
            ReadCostume(jData);
            ReadEquipment(jData);
            RefreshEquipmentSets();
            UpdatedAt = (string?)jData.Peek("UpdatedAt") ?? UpdatedAt;
        }
        finally
        {
            statsHeld = false;
        }
        Init();
    }

    /// <summary>Makes this a preview. What is passed as null stays as it was.</summary>
    public void Set(
        string heroIndex,
        int evolveGrade,
        int transcendenceGrade,
        int promotionGrade,
        int awakeningGrade,
        int level,
        int[] skillLevels,
        JSONNode[]? equipments,
        JSONArray? runes,
        JSONNode? costumeInfo,
        Stat_? addedByHeroCollectionSet
    )
    {
        statsHeld = true;
        try
        {
            SetKind(heroIndex);
            CostumeId.Value = "";
            refreshHeroDirectionAndCostumeInfo();
            EvolveGrade.Value = evolveGrade;
            TranscendenceGrade.Value = transcendenceGrade;
            UsedTranscendenceGrade.Value = 0;
            PromotionGrade.Value = promotionGrade;
            AwakeningGrade.Value = awakeningGrade;
            Level.Value = level;
            SetSkills(skillLevels);
            if (equipments is not null)
                SetEquipment(equipments);
            if (runes != null)
                Runes.SetAndNotify(runes);
            if (costumeInfo != null)
                CostumeInfo.SetAndNotify(costumeInfo);
            this.addedByHeroCollectionSet = addedByHeroCollectionSet ?? this.addedByHeroCollectionSet;
        }
        finally
        {
            statsHeld = false;
        }
        Init();
    }

    /// <summary>
    /// Stops a preview following the account and its own values, and leaves what it shows as it is: its maker calls
    /// it once the preview has been read, or at the next showing. It follows again once it is set. One of the
    /// account's own heroes goes on following, since the screens that show it rely on that.
    /// </summary>
    public void StopFollowing()
    {
        if (Account.GetHeroData(HeroId) != this)
            disposable.Clear();
    }

    /// <summary>Stops following anything, and takes off the equipment and the costume.</summary>
    public void Clear()
    {
        disposable.Clear();
        WearOwnedEquipment([.. EquipmentIds.Select(_ => "")]);
        CostumeId.Value = "";
        ForgetCostumeInfo();
    }

    void SetKind(string heroIndex)
    {
        HeroIndex = heroIndex;
        if (heroIndex != "")
            heroCsvData = GetHeroInfo(heroIndex);
        ActiveSkillCount = heroCsvData.Peek("ActiveSkillIndices").Count;
    }

    void SetSkills(int[] skillLevels)
    {
        for (var slot = 0; slot < SkillLevels.Length; slot++)
        {
            SkillLevels[slot].Value = slot < ActiveSkillCount ? skillLevels[slot] : 0;
            SkillReinforcementBonusProbabilities[slot].Value = 0;
        }
        SkillIndicesPrefix.Value = "";
    }

    void SetEquipment(JSONNode[] equipments)
    {
        for (var slot = 0; slot < Equipments.Length; slot++)
            Equipments[slot].SetAndNotify(equipments.ElementAtOrDefault(slot) ?? new JSONClass());
        RefreshEquipmentSets();
    }

    void ReadGrowth(JSONNode record)
    {
        Read(EvolveGrade, "EvolveGrade");
        Read(TranscendenceGrade, "TranscendenceGrade");
        Read(TranscendencePoint, "TranscendencePoint");
        Read(UsedTranscendenceGrade, "UsedTranscendenceGrade");
        if (record.Peek("MaxTranscendenceGradeRewarded") is { Exists: true } rewarded)
            MaxTranscendenceGradeRewarded = rewarded.AsBool;
        Read(PromotionGrade, "PromotionGrade");
        Read(AwakeningGrade, "AwakeningGrade");
        Read(Exp, "Exp");
        Read(Level, "Level");
        if (record.Peek("Protected") is { Exists: true } locked)
            Protected.Value = locked.AsBool;
        if (record.Peek("Runes") is { Exists: true } runes)
            Runes.Value = runes.AsArray;

        void Read(ReactiveValue<int> number, string key)
        {
            if (record.Peek(key) is { Exists: true } sent)
                number.Value = sent.AsInt;
        }
    }

    void ReadSkills(JSONNode record)
    {
        foreach (var (level, sent) in SkillLevels.Zip(record.Peek("SkillLevels").Childs))
            level.SetAndNotify(sent.AsInt);

        var bonuses = record.Peek("SkillReinforcementBonusProbabilities").Childs;
        foreach (var (bonus, sent) in SkillReinforcementBonusProbabilities.Zip(bonuses))
            bonus.SetAndNotify(sent.AsDouble);
    }

    // Another player's hero brings its costume and equipment whole; the player's own names them by id.
    void ReadCostume(JSONNode record)
    {
        if (record.Peek("Costume") is { Exists: true } costume)
        {
            CostumeId.Value = "";
            CostumeInfo.Value = costume;
        }
        else if (record.Peek("CostumeId") is { Exists: true } id)
        {
            CostumeId.Value = id.Value;
            ForgetCostumeInfo();
        }
    }

    void ReadEquipment(JSONNode record)
    {
        if (record.Peek("Equipments") is { Exists: true } pieces)
        {
            foreach (var (slot, piece) in pieces.Childs.Take(Equipments.Length).Index())
            {
                EquipmentIds[slot].Value = "";
                Equipments[slot].Value = piece;
            }
        }
        else if (record.Peek("EquipmentIds") is { Exists: true } ids)
        {
            WearOwnedEquipment([.. ids.Texts().Take(Equipments.Length)]);
        }
    }

    /// <summary>Takes up the account's record of a piece that the hero wears, and works out the stats again.</summary>
    /// <remarks>A whole new equipment list brings new records: until then the hero holds the ones it replaced.</remarks>
    public void RefreshWornEquipment(string equipmentId)
    {
        statsHeld = true;
        try
        {
            foreach (var (slot, id) in EquipmentIds.Index())
            {
                if (id.Value == equipmentId && Account.Equipments.Value.TryGetValue(equipmentId, out var piece))
                    Equipments[slot].Value = piece;
            }
            RefreshEquipmentSets();
        }
        finally
        {
            statsHeld = false;
        }
        UpdateStatAndCombatPower();
    }

    void WearOwnedEquipment(string[] ids)
    {
        var wearersChanged = UpdateWearers(ids);
        foreach (var (slot, id) in ids.Index())
        {
            EquipmentIds[slot].Value = id;
            if (Account.Equipments.Value.TryGetValue(id, out var piece))
                Equipments[slot].Value = piece;
            else if (!GetEquipment(slot).IsEmpty())
                Equipments[slot].Value = new JSONClass();
        }
        if (wearersChanged)
            Account.EquippedEquipmentIdsWithHeroId.Notify();
    }

    // When a piece changes hands, the two heroes' records come in either order.
    bool UpdateWearers(string[] ids)
    {
        var wearers = Account.EquippedEquipmentIdsWithHeroId.Value;
        var isOwned = Account.GetHeroData(HeroId) == this;
        var changed = false;
        for (var slot = 0; slot < Math.Min(ids.Length, EquipmentIds.Length); slot++)
        {
            var takenOff = EquipmentIds[slot].Value;
            if (Array.IndexOf(ids, takenOff) < 0 && IsListedAsMine(takenOff))
                changed |= wearers.Remove(takenOff);
        }
        foreach (var id in ids)
        {
            if (id != "" && (isOwned ? !IsListedAsMine(id) : !wearers.ContainsKey(id)))
                (wearers[id], changed) = (HeroId, true);
        }
        return changed;

        bool IsListedAsMine(string id) => wearers.GetValueOrDefault(id) == HeroId;
    }

    void RefreshEquipmentSets()
    {
        EquipmentSetInfos.Value = GetEquipmentSetInfos(HeroIndex, Equipments);
        SkillIndicesPrefix.Value = IsContainUniqueSetEquipment(EquipmentSetInfos.Value) ? UniqueSetPrefix : "";
    }
}
