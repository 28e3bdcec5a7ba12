/*
 * Keeps one music state and turns its changes into clips. The prize setters and condition checks
 * go through SetMusicState, which stores the new state, lets UpdateMusic compare it with lastState
 * and start a clip through PlayClip, and only then brings lastState up to date. OnStart can play
 * the first clip because lastState begins as None and so differs from Normal. Once the
 * near-victory clip is chosen, isNearVictory stops UpdateMusic from changing the music again,
 * though the state itself can still move.
 */
namespace jux.playmat;

/// <summary>The states of the match music.</summary>
public enum MusicStates
{
    Normal = 0,
    Status = 1,
    NearVictory = 2,
    None = 3,
}

/// <summary>
/// Chooses the match music from the game: normal, a tenser loop while an active creature suffers a condition, and a bright one once
/// either side is close to its last prizes, which then stays. A new loop goes on where the old one was.
/// </summary>
public sealed class PlaymatPlayAudio : Behaviour
{
    public const string PlaymatSoundCategory = "Playmat";
    private const int StartingPrizes = 6;
    private const int NearVictoryPrizes = 2;

    [Authored]
    public string NormalClip = SoundIds.MatchMusic;

    [Authored]
    public string StatusClip = SoundIds.MatchStatusMusic;

    [Authored]
    public string NearVictoryClip = SoundIds.MatchNearVictoryMusic;

    private MusicStates currentState = MusicStates.Normal;
    private MusicStates lastState = MusicStates.None;
    private PlayingSound? currentMusic;
    private bool isNearVictory;

    public MusicStates musicState => currentState;

    public int PlayerPrizeCardAmount { get; private set; } = StartingPrizes;

    public int OpponentPrizeCardAmount { get; private set; } = StartingPrizes;

    public void SetMusicState(MusicStates state)
    {
        if (state == currentState)
            return;

        currentState = state;
        // This must run before lastState is brought up to date: UpdateMusic returns when both
        // states are equal, so the other order would never start a clip.
        UpdateMusic();
        lastState = currentState;
    }

    public void SetPlayerPrizeCardAmount(int amount)
    {
        PlayerPrizeCardAmount = amount;
        // An amount of 2 or 1 switches the music, while 3 or 0 leaves the state alone.
        if (amount is >= 1 and <= NearVictoryPrizes)
            SetMusicState(MusicStates.NearVictory);
    }

    public void SetOpponentPrizeCardAmount(int amount)
    {
        OpponentPrizeCardAmount = amount;
        // Zero counts here, unlike for the player: 0 against a player amount of 1 switches, but
        // nothing does once the player's amount is 0.
        if (amount <= NearVictoryPrizes && PlayerPrizeCardAmount >= 1)
            SetMusicState(MusicStates.NearVictory);
    }

    public void CheckActiveForConditions(EntityComponent target, SpecialConditions? condition = null)
    {
        // An entity without a composition or conditions data gives null, which is not true, so the
        // state stays.
        if (
            currentState != MusicStates.Status
            && EntityUtil.IsActiveVexling(target)
            && target.Composition?.TryGetOne<SpecialConditionsData>()?.AddingActiveCondition(condition) == true
        )
            SetMusicState(MusicStates.Status);
    }

    /// <summary>Any condition that leaves the active creature brings the normal music back.</summary>
    public void CheckActiveForNormal(EntityComponent target, SpecialConditions condition)
    {
        if (
            currentState != MusicStates.Normal
            && EntityUtil.IsActiveVexling(target)
            && target.Composition?.TryGetOne<SpecialConditionsData>()?.HasAnyCondition(condition) == true
        )
            SetMusicState(MusicStates.Normal);
    }

    public void SetPlaymatSoundsMuted(bool muted) => Sounds.SetCategoryVolume(PlaymatSoundCategory, muted ? 0f : 1f);

    public void UpdateMusic()
    {
        if (isNearVictory || currentState == lastState)
            return;

        // Read before PlayClip replaces currentMusic; with no music playing, the new clip starts
        // at 0.
        var startTime = currentMusic is { IsPlaying: true } ? currentMusic.Time : 0f;
        switch (currentState)
        {
            case MusicStates.NearVictory:
                isNearVictory = true;
                PlayClip(NearVictoryClip, startTime);
                break;
            case MusicStates.Status:
                PlayClip(StatusClip, startTime);
                break;
            case MusicStates.Normal:
                PlayClip(NormalClip, startTime);
                break;
        }
    }

    public void PlayClip(string? clip, float startTime)
    {
        // A state without a clip of its own falls back to the normal one; if that is empty too,
        // the current music is left as it is.
        clip = string.IsNullOrEmpty(clip) ? NormalClip : clip;
        if (string.IsNullOrEmpty(clip))
            return;

        currentMusic = Sounds.PlayMusic(clip, volume: 1f, delay: 0f, startTime);
    }

    protected override void OnStart()
    {
        // The category may already exist when this starts, so it is added only when the lookup
        // finds none.
        if (Sounds.FindCategory(PlaymatSoundCategory) is null)
            Sounds.AddCategory(PlaymatSoundCategory, Sounds.EffectsCategory);
        SetPlaymatSoundsMuted(false);
        UpdateMusic();
    }
}
