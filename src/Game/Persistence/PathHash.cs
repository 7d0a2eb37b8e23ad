namespace Game.Persistence;

/// <summary>
/// The 32-bit hash of a hierarchy path from which an object key is made. Saved games are keyed by it,
/// so it must never change: two running hashes over the UTF-16 units taken in pairs, stopping at a 0 unit.
/// </summary>
public static class PathHash
{
    public static int Compute(string path)
    {
        unchecked
        {
            int h1 = 5381, h2 = 5381;
            for (var i = 0; i < path.Length; i += 2)
            {
                int first = path[i];
                if (first == 0) break;
                h1 = (h1 * 33) ^ first;
                if (i + 1 >= path.Length) break;
                int second = path[i + 1];
                if (second == 0) break;
                h2 = (h2 * 33) ^ second;
            }
            return h1 + h2 * 1566083941;
        }
    }
}
