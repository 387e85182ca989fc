using static Verdanel.Client.Boot.SoundManager;

namespace Verdanel.Client.Battle;

// The unit falls, is announced, and burns away.
partial class Hero
{
    const float DissolveSeconds = 2.8f;

    bool dissolving;
    int burns;

    // How far the present burn has come, from 0 to 1.
    float burnt;

    public bool Death
    {
        get;
        set
        {
            field = value;
            if (!value)
                return;
            (Hp, Mp.Value) = (0, 0);
            DiedHandler?.Invoke(this);
        }
    }

    /// <summary>Whether the death routine is over.</summary>
    public bool DeathComplete { get; set; }

    /// <summary>Whether its own skill shows its death, so that it neither flinches nor plays the death clip.</summary>
    public bool ForceDeath { get; set; }

    public IEnumerator<Wait> StartDeath()
    {
        // If the unit itself runs this routine, switching it off cuts the routine short.
        try
        {
            DetachAllParticle();
            Death = true;
            if (!ForceDeath)
            {
                Play(AudioRootPath + "Death1");
                yield return Wait.For(AnimateOneTime("death", 0, true));
            }
            AnnounceKill();
            yield return Wait.For(StartDissolve(DissolveSeconds));
        }
        finally
        {
            (DeathComplete, CurrentPos) = (true, "");
        }
    }

    /// <summary>Burns away over so many seconds, and switches the unit off.</summary>
    public IEnumerator<Wait> StartDissolve(float fUpdateTime)
    {
        // Others run this routine, and it may outlast the unit, whose model the pool then gives to the next.
        if (dissolving || !this.Exists())
            yield break;
        var burn = Burn(0, fUpdateTime);
        while (burn.MoveNext())
            yield return burn.Current;
    }

    /// <summary>Burns away what is left of it within so many seconds, taking over from a slower burn.</summary>
    public IEnumerator<Wait> HurryDissolve(float seconds)
    {
        if (!this.Exists() || !IsActivate)
            yield break;
        var burn = Burn(dissolving ? burnt : 0, seconds * (1 - (dissolving ? burnt : 0)));
        while (burn.MoveNext())
            yield return burn.Current;
    }

    IEnumerator<Wait> Burn(float from, float seconds)
    {
        // A later burn takes over, and the one before it stops where it is.
        var mine = ++burns;
        dissolving = true;
        using var burn = Ramp(from, 1, seconds, SetDissolve);
        while (dissolving && mine == burns && burn.MoveNext())
            yield return burn.Current;
        if (!dissolving || mine != burns)
            yield break;
        EndDissolve();
        Node.IsActive = false;
    }

    public void EndDissolve()
    {
        if (!dissolving)
            return;
        dissolving = false;
        SetDissolve(0);
    }

    void SetDissolve(float share)
    {
        burnt = share;
        ChangeMaterials(share, static (material, value) => material.Dissolve = value);
    }

    void AnnounceKill()
    {
        if (
            UnitType != MyEnum.UnitType.Hero
            || !MyRoomInfo.Instance.GetCurrentGameRoomInfoTable().Peek("KillAnnounce").AsBool
        )
            return;
        if (Team == Battle.MyTeam)
            Announce("UI_MyHeroDead");
        else if (Battle.GetEnemyTeamHeroes().Count(enemy => enemy.Death) is > 0 and var kills)
            Announce("UI_Kill_Announcer" + kills);
    }

    static void Announce(string sound) =>
        Play(GetUIAudioPathWithLanguageSupport(sound), "KillAnnouncer", SINGLE_TYPE.IGNORE_NEW_SOUND);
}
