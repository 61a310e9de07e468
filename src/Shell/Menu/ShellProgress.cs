namespace Mindsprout.Shell.Menu;

/// <summary>Progress figures the menu shows, read from the stored levels.</summary>
public static class ShellProgress
{
    /// <summary>Mean progress of a category's counted games (not clamped); 0 when none counts or no manager runs.</summary>
    public static float Category(Category cat)
    {
        var m = BRV_GameManager.Instance;
        if (m == null) return 0f;
        float sum = 0f;
        int count = 0;
        var list = m.gamesData;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            if (r.category != cat || !r.countToTotal || r.MaxLevelNUM <= 0) continue;
            sum += m.StoredLevel(r.GameName) / (float)r.MaxLevelNUM;
            count++;
        }
        return count > 0 ? sum / count : 0f;
    }

    /// <summary>Whole percent, truncated and not clamped (150 for a category past its level counts).</summary>
    public static int WholePercent(float total) => (int)MathF.Floor(total * 100f + 1e-4f);
}
