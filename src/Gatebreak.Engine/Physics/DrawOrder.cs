using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.Physics;

/// <summary>Compares two objects by the scene tree's drawing order: parents before children, siblings in order.</summary>
internal static class DrawOrder
{
    /// <summary>Negative when <paramref name="a"/> is drawn before <paramref name="b"/>, positive when after.</summary>
    public static int Compare(World world, GameObject a, GameObject b)
    {
        if (a == b) return 0;
        List<GameObject> pathA = PathFromRoot(a), pathB = PathFromRoot(b);
        int depth = 0;
        while (depth < pathA.Count && depth < pathB.Count && pathA[depth] == pathB[depth]) depth++;
        // One is an ancestor of the other: the ancestor is drawn first.
        if (depth == pathA.Count) return -1;
        if (depth == pathB.Count) return 1;
        IReadOnlyList<GameObject> siblings = depth == 0 ? world.Roots : pathA[depth - 1].children;
        return IndexOf(siblings, pathA[depth]).CompareTo(IndexOf(siblings, pathB[depth]));
    }

    private static List<GameObject> PathFromRoot(GameObject go)
    {
        var path = new List<GameObject>();
        for (GameObject? at = go; at != null; at = at.parent) path.Add(at);
        path.Reverse();
        return path;
    }

    private static int IndexOf(IReadOnlyList<GameObject> list, GameObject go)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] == go) return i;
        return -1;
    }
}
