using Sprout;

namespace Mindsprout.Games.CambioCarril;

/// <summary>Where the coins and obstacles of one half come down: the draws of a level's placement, without a scene.</summary>
public static class CL_LanePlanner
{
    /// <summary>
    /// Plans a half's coins and obstacles, lowest first. The first starts a gap above distMax × velocidad so a
    /// faster level gives the child a longer run-up; each object then draws, in this order, its kind (a coin with
    /// the chance of the coins left among all left, so every order is as likely), its gap (between distMin and
    /// distMax) and its lane. Nothing is planned when the half has no object.
    /// </summary>
    public static void PlanHalf(int coins, int obstacles, float distMin, float distMax, float velocidad, RandomSource random,
        List<CL_Placement> into)
    {
        int c = Math.Max(0, coins), o = Math.Max(0, obstacles);
        if (c + o < 1) return;
        float h = distMax * velocidad;
        while (c + o > 0)
        {
            int r = random.Range(1, c + o + 1);
            h += random.Range(distMin, distMax);
            int lane = random.Next(2);
            bool coin = r <= c;
            if (coin) c--; else o--;
            into.Add(new CL_Placement(h, lane, !coin));
        }
    }
}
