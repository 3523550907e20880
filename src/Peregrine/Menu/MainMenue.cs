using System.Numerics;
using Peregrine.Ads;
using Peregrine.Engine.Audio;
using Peregrine.Engine.Core;
using Peregrine.Engine.UI;

namespace Peregrine.Menu;

/// <summary>
/// The menu scene's controller, on the object tagged "ScriptManager". Every menu button calls one
/// of its operations; its concerns (start-up, frame, store, levels, panels, settings, exchange)
/// live in partial files beside this one. The scene builder sets these fields.
/// </summary>
public sealed partial class MainMenue : Behaviour
{
    /// <summary>The tag of the object the controller sits on; the menu's other scripts find it by this.</summary>
    public const string ScriptManagerTag = "ScriptManager";

    public SceneObject[] AllWeapons = [];
    public SceneObject LevelManagerPanel = null!;
    public SceneObject SettingPanel = null!;
    public SceneObject StorePanel = null!;
    public SceneObject LoadingPanel = null!;
    public SceneObject VaultPanel = null!;
    public SceneObject UnEquipedPanel = null!;
    public SceneObject CompanyAd = null!;
    public Slider Sliderbar = null!;
    public Text LoadingText = null!;
    public SceneObject[] WeaponsArray = [];
    public int WeaponIndex = 0;
    public Vector3[] WeaponInfoValues = [];
    public Text[] WeaponInfoText = [];
    public Text WeaponNameText = null!;
    public SceneObject FreeImage = null!;
    public SceneObject CongragulationsImg = null!;
    public SceneObject QuitPanel = null!;
    public int Coins = 200;
    public int Diamonds = 5;
    public int Cash = 30;
    public Text[] CoinsText = [];
    public Text[] DiamondText = [];
    public Text[] CashText = [];
    public string[] ObjectiveTextArray = [];
    public Text ObjectiveText = null!;
    public int[] WeaponPrices = [];
    public Text WeaponPriceText = null!;
    public SceneObject DonotEnoughCoinsPanel = null!;
    public SceneObject[] UnEquipeButtons = [];
    public SceneObject[] EquipeButtons = [];
    public SceneObject[] Lock = [];
    public AudioClip[] SoundMusicAudioClip = [];
    public AudioSource[] SoundMusicAudioSource = [];
    public Slider MusicSlider = null!;
    public Slider SoundSlider = null!;
    public Slider SensitivitySlider = null!;
    public Toggle AutomaticFiringToggle = null!;
    public SceneObject[] LevelLocks = [];
    public SceneObject PlayButton = null!;
    public SceneObject BuyButton = null!;
    public SceneObject Playerlock = null!;
    public SceneObject SelectWeaponButton = null!;
    public float delayInNimbusRewarded = 0f;
    public SceneObject NetworkError = null!;
    public SceneObject[] Statistics = [];
    public string[] GunName = [];
    public SceneObject[] WeaponsLocks = [];
    public SceneObject[] LevelsButton = [];
    public SceneObject[] LevelsAnimationImg = [];
    public Text[] CurrentMissionText = [];
    public SceneObject ProceedButton = null!;
    public string LockedItemName = "";
    public SceneObject TransactionPanel = null!;
    public SceneObject NotEnoughResourcesPanel = null!;
    public int CoinPerCash;
    public AdsManager adsManager = null!;

    // The store panel's two browsers share the fields above; each tab brings its own lists.
    public StoreTab SniperStoreTab = new();
    public StoreTab WeaponsStoreTab = new();
    public SceneObject SuppliesPage = null!;

    public int MedicalKitPrice = 250;
    public Text MedicalKitText = null!;

    /// <summary>Shown on the map once every mission has been won.</summary>
    public SceneObject CampaignCompleteBadge = null!;

    public SceneObject ResetConfirmPanel = null!;

    /// <summary>Shown on the map for a moment after a locked mission's pin is clicked.</summary>
    public SceneObject LockedMissionNotice = null!;
    public Text LockedMissionText = null!;
    public float LockedMissionNoticeSeconds = 2.5f;

    /// <summary>The game's own store page and the maker's developer page (https).</summary>
    public string RateUsAddress = "";
    public string MoreGamesAddress = "";
}
