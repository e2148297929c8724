/*
 * Builds lamps whose light seems to travel, by dealing bulbs out in turn to three circuits and
 * brightening one circuit after another. Point lists, such as those from along, go to chasing,
 * which groups a circuit's bulbs under one node and animates that node through dim. A count of one
 * in along would divide zero by zero.
 */
namespace CoinShover.Content;

/// <summary>Strings of bulbs, along which the light chases.</summary>
static class Bulbs
{
    const int CIRCUITS = 3;
    const float SECONDS_PER_BULB = 0.32f;

    /// <summary>Evenly spaced points, both ends included.</summary>
    public static IEnumerable<Vector3> along(Vector3 from, Vector3 to, int count) =>
        Enumerable.Range(0, count).Select(i => Vector3.Lerp(from, to, i / (count - 1f)));

    public static SceneObject chasing(Color color, float radius, params IEnumerable<Vector3>[] strings)
    {
        const float ROUND = CIRCUITS * SECONDS_PER_BULB;
        AnimationClip chase = new("Chase", ROUND, loop: true);
        SceneObject all = node("Bulbs");
        for (int circuit = 0; circuit < CIRCUITS; circuit++)
        {
            string name = $"Circuit {circuit}";
            int own = circuit;
            // The index restarts with each string, so circuit 0 takes bulbs 0, 3 and 6 of each.
            all.with(node(name, strings.SelectMany(points => points.Where((_, i) => i % CIRCUITS == own))
                .Select(point => Models.bulb(color, radius).at(point))));
            // Keys fall at 0, 0.32, 0.64 and 0.96 seconds; circuit 1 gets 0.25, 1, 0.25, 0.25. The
            // last key repeats the first, so the loop closes without a jump.
            chase.value<Transform>(name, dim,
                [.. Enumerable.Range(0, CIRCUITS + 1)
                    .Select(step => (step * SECONDS_PER_BULB, step % CIRCUITS == own ? 1f : 0.25f))]);
        }
        return all.with(new Animation { Clip = chase, PlayAutomatically = true });
    }

    static void dim(Transform circuit, float level)
    {
        for (int i = 0; i < circuit.ChildCount; i++)
        {
            Transform bulb = circuit.get_child(i);
            bulb.get_component<Renderer>()!.Tint = Color.lerp(new Color(0.8f, 0.62f, 0.45f), Color.White, level);
            bulb.get_child(0).get_component<Renderer>()!.Tint = Color.White.with_alpha(level);
        }
    }
}
