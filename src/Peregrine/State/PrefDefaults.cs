namespace Peregrine.State;

/// <summary>
/// What a read of each key yields while the key is absent. Every reader uses these, so a volume
/// reads 1 and the sensitivity 4 wherever nothing was saved.
/// </summary>
public static class PrefDefaults
{
    public const int LevelCompletes = 1;
    public const int PlayerCoins = 0;
    public const int PlayerCash = 0;

    public const float MusicValue = 1f;
    public const float SoundValue = 1f;
    public const float GameSensitivityFinal = 4f;
    public const int AutomaticFiringbool = 1;

    public const string CurrentWeapon = "";
    public const string WeaponName = "";
    public const int WeaponOwned = 0;
    public const int FragGrenadeTally = 1;

    public const int SupportItem = 0;
    public const int MedicalKit = 0;

    public const int PlaymodeStore = 0;
    public const float DelayTime = 0f;
    public const float RewardDelayTime = 0f;
    public const float CoinsRewardDelayTime = 0f;
}
