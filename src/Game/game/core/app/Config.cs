/*
 * Names the platform that the build targets and answers questions about it with bit masks. Each
 * single platform has its own bit, groups are unions of those bits, and Debug is an attribute
 * outside the platforms. The list check first rejects null, empty and repeated entries, then
 * gathers the bits to find overlaps and gaps.
 */
namespace CoinShover;

/// <summary>Which store this build is made for.</summary>
public static class Config
{
    [Flags]
    public enum DistributionType
    {
        Invalid = 0,
        iPhone = 2,
        iPhonePro = 4,
        iPad = 8,
        iPadPro = 16,
        Google = 32,
        Amazon = 64,
        Debug = 1024,
        AllAttributes = Debug,
        iOS = iPhone | iPhonePro | iPad | iPadPro,
        Android = Google | Amazon,
        AllPlatforms = iOS | Android,
        Free = iPhone | iPad | Android,
        Pro = iPhonePro | iPadPro,
    }

    public const DistributionType IS_DEBUG_FLAG = DistributionType.Invalid;

    /// <summary>
    /// Invalid is 0, so the flag adds no bit and the result is plain Google, 32.
    /// </summary>
    public static DistributionType Distribution => DistributionType.Google | IS_DEBUG_FLAG;

    public static DistributionType DistributionWithoutAttributes => Distribution & ~DistributionType.AllAttributes;

    public static bool does_distribution_contain_bits(DistributionType distribution) =>
        does_distribution_contain_matching_bits(distribution, Distribution);

    /// <summary>
    /// One shared bit is enough: Android (96) matches Google (32).
    /// </summary>
    public static bool does_distribution_contain_matching_bits(DistributionType a, DistributionType b) => (a & b) != 0;

    /// <summary>Whether the list covers every platform exactly once. Logs a warning that says why not.</summary>
    public static bool validity_check_distribution(IReadOnlyList<DistributionType>? list_of_types)
    {
        string? problem = list_of_types switch
        {
            null => "list_of_types is null!",
            [] => "list_of_types is empty!",
            _ when list_of_types.Distinct().Count() < list_of_types.Count => "list_of_types has duplicates!",
            _ => find_coverage_problem(list_of_types),
        };
        if (problem != null)
        {
            Log.warning(problem);
        }

        return problem == null;
    }

    private static string? find_coverage_problem(IEnumerable<DistributionType> types)
    {
        var covered = DistributionType.Invalid;
        // An entry with the Debug bit is skipped whole, so Debug | Google does not cover Google.
        foreach (DistributionType type in types.Where(type => !type.HasFlag(DistributionType.Debug)))
        {
            if (type == DistributionType.Invalid)
            {
                return "type is Invalid";
            }

            // Catches overlaps between different entries, which the duplicate test lets through:
            // after iOS (30), iPad (8) fails.
            if (does_distribution_contain_matching_bits(covered, type))
            {
                return $"Failed check list on type {type}";
            }

            covered |= type;
        }

        // XOR leaves the bits in which the two differ. A list of just iOS gives 30 ^ 126 = 96,
        // reported as Android; Free and Pro together give 0 and pass.
        DistributionType missing = covered ^ DistributionType.AllPlatforms;
        return missing == 0 ? null : $"Failed check list! check_list is missing {missing}";
    }
}
