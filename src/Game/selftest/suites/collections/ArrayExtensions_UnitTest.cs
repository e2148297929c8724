/*
 * Checks that indices are valid only when their number matches the array's dimensions and each
 * lies within its own bound, and that a null array gives false.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Index checks on arrays of several dimensions.</summary>
public sealed class ArrayExtensions_UnitTest : TestCase
{
    [UnitTestMethod]
    public void test_is_index_valid_multi_dimensional()
    {
        is_false(ArrayExtensions.is_index_valid_multi_dimensional(null, 3, 3));
        // In a 3 by 4 array the last valid position is [2, 3]; [3, 0] is one row too far.
        maps<int[], bool>(new int[3, 4].is_index_valid_multi_dimensional,
            ([2, 3], true), ([3, 0], false), ([0, -1], false), ([1], false), ([1, 1, 1], false), ([], false));
    }
}
