using Sprout;

namespace Nimbari.CrossPromo;

/// <summary>Names, texts and small helpers shared by the promotion catalogue, the bar and the store screen.</summary>
public static partial class Utilities
{
    /// <summary>The languages of the catalogue's texts, written in the catalogue by these exact names.</summary>
    public enum LanguageCode { EN = 0, ES = 1, FR = 2, IT = 3, PT = 4, DE = 5, RU = 6, ID = 7 }

    /// <summary>How the store screen was reached.</summary>
    public enum StoreThrough { StoreButton = 0, BannerGame = 1 }

    /// <summary>What a tap on a bar icon does.</summary>
    public enum BannerGameClickAction { GAME = 0, STORE = 1 }

    /// <summary>The direction of a promotion bar.</summary>
    public enum Orientation { HORIZONTAL = 0, VERTICAL = 1 }

    public const string _DefaultCrossPromoStoreSceneName = "NBX_CrossPromoStore";
    /// <summary>The store's app-details page; a package id follows. Placeholder host: the desktop build links to no real store.</summary>
    public const string _AndroidLinkRoot = "https://store.example.invalid/store/apps/details?id=";
    public const string _crossPromoInfoLoaderName = "NBX_CrossPromoInfoLoader";
    public const string _crossPromoBarGameBoxName = "NBX_CrossPromoBarGameBox";
    public const string _crossPromoStoreGameBoxName = "NBX_CrossPromoStoreGameBox";
    public const string _crossPromoStoreFeaturedName = "NBX_CrossPromoStoreFeatured";
    /// <summary>Height over width of a featured picture (500 / 1024).</summary>
    public const float _featuredImageAspectRatio = 0.48828125f;
    public const string _DefaultIconName = "NBX_DefaultIcon";
    public const string _DefaultFeaturedName = "NBX_DefaultFeatured";
    /// <summary>Preferences key of the scene the store screen's back button returns to.</summary>
    public const string _PP_backSceneKey = "ZTJLHB-c667504ilbekkzcplnod%4uvowoeksxpimhx";
    /// <summary>The resource folder of the promotion pictures.</summary>
    public const string PicturesFolder = "Pictures/CrossPromo/";

    /// <summary>The "More Games" caption per language.</summary>
    public static readonly IReadOnlyDictionary<LanguageCode, string> MoreGamesLocalization = new Dictionary<LanguageCode, string>
    {
        [LanguageCode.EN] = "More Games",
        [LanguageCode.ES] = "Más Juegos",
        [LanguageCode.FR] = "Plus de Jeux",
        [LanguageCode.IT] = "Più Giochi",
        [LanguageCode.PT] = "Mais Jogos",
        [LanguageCode.DE] = "Mehr Spiele",
        [LanguageCode.RU] = "Больше Игр",
        [LanguageCode.ID] = "Permainan Lainnya",
    };

    /// <summary>The app's languages that the catalogue has texts for.</summary>
    public static readonly IReadOnlyDictionary<SystemLanguage, LanguageCode> systemLanguageMap = new Dictionary<SystemLanguage, LanguageCode>
    {
        [SystemLanguage.English] = LanguageCode.EN,
        [SystemLanguage.Spanish] = LanguageCode.ES,
        [SystemLanguage.French] = LanguageCode.FR,
        [SystemLanguage.Italian] = LanguageCode.IT,
        [SystemLanguage.Portuguese] = LanguageCode.PT,
        [SystemLanguage.German] = LanguageCode.DE,
        [SystemLanguage.Russian] = LanguageCode.RU,
        [SystemLanguage.Indonesian] = LanguageCode.ID,
    };

    private static readonly (string name, LanguageCode code)[] LanguageNames =
    {
        ("Spanish", LanguageCode.ES), ("French", LanguageCode.FR), ("Italian", LanguageCode.IT),
        ("Portuguese", LanguageCode.PT), ("German", LanguageCode.DE), ("Russian", LanguageCode.RU),
        ("Indonesian", LanguageCode.ID),
    };

    /// <summary>The device language as a catalogue language: English unless the device speaks one of the others.</summary>
    public static LanguageCode GetSystemLanguage() => LanguageFromDeviceName(DeviceLanguageName());

    /// <summary>The catalogue language of a device language's name (the first name it contains wins; none gives English).</summary>
    public static LanguageCode LanguageFromDeviceName(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            foreach (var (n, code) in LanguageNames)
                if (name.Contains(n, StringComparison.Ordinal)) return code;
        return LanguageCode.EN;
    }

    /// <summary>The code whose name is exactly the text (case counts), else the device language.</summary>
    public static LanguageCode GetLanguageCodeFromString(string? code) =>
        TryParseLanguage(code, out var c) ? c : GetSystemLanguage();

    /// <summary>True when the text is exactly one of the catalogue's language names.</summary>
    public static bool TryParseLanguage(string? text, out LanguageCode code)
    {
        switch (text)
        {
            case "EN": code = LanguageCode.EN; return true;
            case "ES": code = LanguageCode.ES; return true;
            case "FR": code = LanguageCode.FR; return true;
            case "IT": code = LanguageCode.IT; return true;
            case "PT": code = LanguageCode.PT; return true;
            case "DE": code = LanguageCode.DE; return true;
            case "RU": code = LanguageCode.RU; return true;
            case "ID": code = LanguageCode.ID; return true;
            default: code = LanguageCode.EN; return false;
        }
    }

    /// <summary>The "More Games" caption of a language, English when it has none.</summary>
    public static string MoreGamesText(LanguageCode code) =>
        MoreGamesLocalization.TryGetValue(code, out var t) ? t : MoreGamesLocalization[LanguageCode.EN];

    /// <summary>The language of the app's texts when the catalogue has it, else the given one.</summary>
    public static LanguageCode AppLanguageOr(LanguageCode fallback)
    {
        var loc = Localization.Instance;
        return loc != null && systemLanguageMap.TryGetValue(loc.language, out var mapped) ? mapped : fallback;
    }

    private static string DeviceLanguageName()
    {
        var culture = EngineHost.Current?.Platform.SystemLanguage;
        var lang = SystemLanguages.FromCultureName(culture);
        return lang.ToString();
    }

    /// <summary>The placeholder icon picture.</summary>
    public static Sprite? GetDefaultIcon() => Resources.Load<Sprite>(PicturesFolder + _DefaultIconName);

    /// <summary>The placeholder featured picture.</summary>
    public static Sprite? GetDefaultFeatured() => Resources.Load<Sprite>(PicturesFolder + _DefaultFeaturedName);

    public static Texture2D? GetDefaultIconTexture() => Resources.Load<Texture2D>(PicturesFolder + _DefaultIconName);

    public static Texture2D? GetDefaultFeaturedTexture() => Resources.Load<Texture2D>(PicturesFolder + _DefaultFeaturedName);
}
