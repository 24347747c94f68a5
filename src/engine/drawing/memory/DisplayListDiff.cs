namespace Tervanholt.Engine;

/// <summary>
/// The display-list diff: how a frame's list of what it drew is matched with the list of the frame before, thing by
/// thing and in the order of both, so that a few things put in or taken out, such as a spark that comes and goes, shift
/// the rest along without changing them. The list of changes is matched as a whole once the frame is listed; the
/// backdrop follows a frame along the list before as each thing is listed, to tell whether it is one kept.
/// </summary>
static class DisplayListDiff
{
    // So many things in a row, put in or taken out, are looked past for the things that they shift along.
    const int MostShifted = 8;

    /// <summary>
    /// The fewest things put in before <paramref name="last"/>[<paramref name="j"/>], or taken out before
    /// <paramref name="current"/>[<paramref name="i"/>], after which the two lists draw alike again; none where no such
    /// run is found.
    /// </summary>
    public static (int putIn, int takenOut) FindShift(
        ReadOnlySpan<Drawn> current, int i, ReadOnlySpan<Drawn> last, int j)
    {
        for (var shift = 1; shift <= MostShifted; shift++)
        {
            if (i + shift < current.Length && current[i + shift] == last[j])
                return (shift, 0);
            if (j + shift < last.Length && current[i] == last[j + shift])
                return (0, shift);
        }

        return (0, 0);
    }

    /// <summary>
    /// Follows a list being drawn along the list before, one thing at a time: each is looked for near where the list
    /// has got to there, and past the last thing found, which keeps the order.
    /// </summary>
    public struct Follower
    {
        // How far the list is followed, where in the list before that is, and the last thing found there.
        int followed;
        int following;
        int lastFound;

        /// <summary>Starts following a list anew.</summary>
        public void Begin() => (followed, following, lastFound) = (0, 0, -1);

        /// <summary>The place in the list before of the thing listed last, or -1 where it is not found.</summary>
        public int PlaceOfLast(ReadOnlySpan<Drawn> listed, ReadOnlySpan<Drawn> before)
        {
            var last = listed.Length - 1;
            for (; followed < last; followed++)
            {
                var place = Find(listed[followed], before);
                if (place >= 0)
                    (lastFound, following) = (place, place + 1);
                else
                    following++;
            }

            return Find(listed[last], before);
        }

        readonly int Find(in Drawn drawn, ReadOnlySpan<Drawn> before)
        {
            var end = Math.Min(before.Length, following + MostShifted + 1);
            for (var place = Math.Max(lastFound + 1, following - MostShifted); place < end; place++)
            {
                if (before[place] == drawn)
                    return place;
            }

            return -1;
        }
    }
}
