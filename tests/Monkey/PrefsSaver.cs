using System.Globalization;
using Mindsprout.Shell;
using Nimbari;
using Sprout;

namespace Mindsprout.Monkey;

/// <summary>
/// The crash test's child: the real app booted headless on a preferences folder, changing settings and storing
/// levels through the app's own code in a loop, saying on standard output what it set ("set KEY VALUE") and when
/// a save returned ("saved"). The crash test kills it at random moments.
/// </summary>
internal static class PrefsSaver
{
    public const string Mode = "saver";
    public const string Ready = "ready";
    public const string Saved = "saved";

    public static int Run(string prefsDir, int seed)
    {
        Debug.ConsoleEnabled = false;
        using var host = EngineHost.CreateHeadless(new EngineOptions { PrefsDir = prefsDir });
        PlayerPrefs.SetInt("OnboardingSeen", 1);
        Desktop.AppScenes.Register();
        host.LoadSceneNow(0);
        if (!host.RunUntil(() => SceneManager.GetActiveScene().name == GameScenes.MainMenu, 60f))
        {
            Console.Error.WriteLine("saver: the app did not reach its menu");
            return 1;
        }
        var rng = new Random(seed);
        var audio = AudioManager.Instance!;
        var texts = Localization.Instance!;
        var manager = BRV_GameManager.Instance!;
        var rows = GameRegistry.Rows.Where(r => r.InUse).ToArray();
        var out_ = Console.Out;
        out_.WriteLine(Ready);
        while (true)
        {
            switch (rng.Next(4))
            {
                case 0:
                    Say(AudioManager.PP_Music, audio.ToggleMusic() ? 1 : 0);
                    PlayerPrefs.Save();
                    break;
                case 1:
                    Say(AudioManager.PP_Sfx, audio.ToggleSFX() ? 1 : 0);
                    PlayerPrefs.Save();
                    break;
                case 2:
                {
                    var lang = texts.languages[rng.Next(texts.languages.Count)];
                    texts.SetLanguage(lang);
                    Say(Localization.PP_Language, PlayerPrefs.GetInt(Localization.PP_Language));
                    PlayerPrefs.Save();
                    break;
                }
                default:
                {
                    // A level won: the shell stores it and saves at once.
                    var row = rows[rng.Next(rows.Length)];
                    manager.currentGame = row.Game;
                    int next = manager.StoredLevel(row.Game) + 1;
                    Say(manager.KeyOf(row.Game), next);
                    manager.SaveLvl(next);
                    break;
                }
            }
            out_.WriteLine(Saved);
            host.Step();
        }

        void Say(string key, int value) => out_.WriteLine(string.Create(CultureInfo.InvariantCulture, $"set {key} {value}"));
    }
}
