/*
 * Checks how MenuButtonsManager orders and hides menu buttons from its default settings and from
 * the games_settings server value. A nested Stage builds a menu with four buttons, A to D, and
 * most tests take it through two phases: a host step applies the defaults, then Pass completes the
 * Firebase initialization and the remote list takes over. Order turns the resulting hierarchy into
 * a short string, so one comparison covers position and visibility together. The server value goes
 * in through the Stage constructor because it has to be in the session before Pass.
 */
using Mindsprout.Platform;
using Nimbari;
using Sprout;

namespace Mindsprout.Tests.Framework;

public class MenuButtonsManagerTests
{
    private sealed class Stage : IDisposable
    {
        public readonly Services S;
        public MenuButtonsManager Manager = null!;
        public GameObject Menu = null!;

        public Stage(string? remote, params MenuButtonSettings[] defaults)
        {
            S = new Services();
            // Null leaves the key unset, which is a different case from a value that is present
            // but lists no buttons.
            if (remote != null) ServiceSession.Current.ServerValues["games_settings"] = remote;
            Build.Scene(() =>
            {
                Menu = new GameObject("Menu");
                Manager = Menu.AddComponent<MenuButtonsManager>();
                foreach (var name in new[] { "A", "B", "C", "D" })
                    Manager._menuButtons.Add(new GameObject(name, Menu.transform).AddComponent<ShapeRenderer>());
                Manager._defaultSettings.AddRange(defaults);
            });
        }

        /// <summary>
        /// Walks the children in sibling order and writes a hidden button in lower case: "DcBA"
        /// means D, then C hidden, then B and A.
        /// </summary>
        public string Order()
        {
            var names = new List<string>();
            foreach (var child in Menu.transform.Children) names.Add(child.gameObject.activeSelf ? child.gameObject.name : child.gameObject.name.ToLowerInvariant());
            return string.Join("", names);
        }

        public void Pass()
        {
            S.Firebase.StartInitialization();
            Assert.True(S.Host.RunUntil(() => S.Firebase.IsInitialized(), 5f));
            S.Host.Step();
        }

        public void Dispose() => S.Dispose();
    }

    private static MenuButtonSettings E(string id, bool hidden = false) => new(id, hidden);

    /// <summary>
    /// An entry's index in the list is the sibling index its button moves to, and an unknown id
    /// still uses up its index. From BADC, the second row moves C to 0, giving CBAD, skips index 1
    /// and wants A at 2, where it already is; closing the gap would give CABD instead.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":\"D\",\"hidden\":false},{\"id\":\"C\",\"hidden\":true},{\"id\":\"B\",\"hidden\":false}]", "DcBA")]
    [InlineData("[{\"id\":\"C\"},{\"id\":\"nothing\"},{\"id\":\"A\",\"extra\":1}]", "CBAD")]
    [InlineData("[{\"id\":\"B\",\"hidden\":true}]", "bADC")]
    [InlineData("[]", "BADC")]
    [InlineData("null", "BADC")]
    [InlineData("", "BADC")]
    public void TheRemoteListPlacesAndHidesTheButtons(string remote, string order)
    {
        using var s = new Stage(remote, E("B"), E("A"), E("D"));
        using var log = Debug.Capture();
        s.S.Host.Step();
        Assert.Equal("BADC", s.Order());
        s.Pass();
        Assert.Equal(order, s.Order());
        Assert.False(log.Has(MenuButtonsManager.FailureLine));
    }

    /// <summary>
    /// The defaults must be applied a second time, not just left in place. They first give CaBD,
    /// moving D to the front makes that DCaB, and applying them again puts C at 0 and A at 1, which
    /// leaves CaDB.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"D\"}")]
    [InlineData("[{\"id\":\"D\",\"hidden\":\"yes\"}]")]
    [InlineData("[{\"id\":4}]")]
    [InlineData("[\"D\"]")]
    [InlineData("not json")]
    public void AnUnreadableValueLogsTheFailureAndAppliesTheDefaults(string remote)
    {
        using var s = new Stage(remote, E("C"), E("A", hidden: true));
        s.S.Host.Step();
        // the player rearranged nothing, but something else moved a button in between
        s.Menu.transform.Find("D")!.SetSiblingIndex(0);
        using var log = Debug.Capture();
        s.Pass();
        Assert.True(log.Has(MenuButtonsManager.FailureLine));
        Assert.Equal("CaDB", s.Order());
    }

    [Fact]
    public void ALaterListShowsAHiddenButtonAgain()
    {
        using var s = new Stage(null, E("A", hidden: true));
        s.S.Host.Step();
        Assert.Equal("aBCD", s.Order());
        // No host step follows this call, so the new list has to take effect before it returns.
        s.Manager.ApplySettings(new List<MenuButtonSettings> { E("A") });
        Assert.Equal("ABCD", s.Order());
    }

    [Fact]
    public void WithoutARemotePassTheDefaultsStay()
    {
        using var s = new Stage("[{\"id\":\"D\"}]", E("C"));
        // With no answer to the fetch, the server value naming D is not applied, and the default C
        // at index 0 keeps the order CABD.
        s.S.Sim.Fetch = FetchOutcome.Never;
        s.S.Firebase.StartInitialization();
        s.S.Host.RunFor(2f);
        Assert.Equal("CABD", s.Order());
    }

    [Fact]
    public void AnAlreadyPassedClientIsReadAtOnce()
    {
        using var s = new Stage("[{\"id\":\"D\"}]");
        s.Pass();
        // The second menu is built after the pass, so its manager has to pick up the list in its
        // own first step rather than wait for a completion.
        GameObject menu2 = null!;
        MenuButtonsManager m2 = null!;
        Build.Scene(() =>
        {
            menu2 = new GameObject("Menu2");
            m2 = menu2.AddComponent<MenuButtonsManager>();
            m2._menuButtons.Add(new GameObject("X", menu2.transform).AddComponent<ShapeRenderer>());
            m2._menuButtons.Add(new GameObject("D", menu2.transform).AddComponent<ShapeRenderer>());
        });
        s.S.Host.Step();
        Assert.Equal("D", menu2.transform.GetChild(0).gameObject.name);
    }
}
