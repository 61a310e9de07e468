using System.Collections;
using Nimbari;
using Sprout;

namespace Mindsprout.Shell.Boot;

/// <summary>Leaves the systems scene for the menu once the start-up gate opens; only the first call loads.</summary>
public sealed class LoadSystems : Behaviour
{
    /// <summary>Systems that can be asked about.</summary>
    public enum NBX_SYSTEM
    {
        ADS_MANAGER = 1,
        FIREBASE_MANAGER = 2,
    }

    /// <summary>The scene to go to.</summary>
    public string NextSceneName = "[NEXT_SCENE_NAME]";
    public int MaxWaitSeconds = 3;

    private bool _loading;

    /// <summary>Whether the load has been started.</summary>
    public bool IsLoading => _loading;

    /// <summary>Starts loading the next scene; every later call (another start-up event, a late pass) is ignored.</summary>
    public void LoadScene()
    {
        if (_loading)
        {
            Debug.Log("[LoadSystems.LoadScene] Already loading " + NextSceneName);
            return;
        }
        _loading = true;
        StartCoroutine(LoadRoutine());
    }

    /// <summary>Whether the system exists and has passed its start-up.</summary>
    public bool IsInitialized(NBX_SYSTEM system) => system switch
    {
        NBX_SYSTEM.FIREBASE_MANAGER => FirebaseManager.Instance != null && FirebaseManager.Instance.IsInitialized(),
        NBX_SYSTEM.ADS_MANAGER => AdsManager.Instance != null && AdsManager.Instance.IsInitialized(),
        _ => false,
    };

    /// <summary>Whether every listed system has passed.</summary>
    public bool IsEverythingInitialized() =>
        IsInitialized(NBX_SYSTEM.ADS_MANAGER) && IsInitialized(NBX_SYSTEM.FIREBASE_MANAGER);

    private IEnumerator LoadRoutine()
    {
        var op = SceneManager.LoadSceneAsync(NextSceneName);
        if (op == null) yield break;
        op.allowSceneActivation = false;
        while (op.progress < 0.9f) yield return null;
        op.allowSceneActivation = true;
    }
}
