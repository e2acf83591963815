namespace Zelvira.Art.Sound;

/// <summary>A small room reverb (parallel combs into series all-passes) for the music.</summary>
internal static class Reverb
{
    /// <summary>
    /// The reverb of a looping sound: run over the loop twice and keep the second pass, so the echoes of the
    /// end carry over into the start just as they will when the loop repeats.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static float[] Circular(float[] loop, int rate)
    {
        var scale = rate / 44100.0;
        int[] combLengths = [1557, 1617, 1491, 1422];
        int[] passLengths = [556, 441];
        var combs = combLengths.Select(l => new float[Math.Max(1, (int)(l * scale))]).ToArray();
        var combAt = new int[combs.Length];
        var passes = passLengths.Select(l => new float[Math.Max(1, (int)(l * scale))]).ToArray();
        var passAt = new int[passes.Length];
        var output = new float[loop.Length];

        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < loop.Length; i++)
            {
                var x = loop[i] * 0.25f;
                var sum = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var y = line[combAt[c]];
                    line[combAt[c]] = x + (y * 0.8f);
                    if (++combAt[c] == line.Length) combAt[c] = 0;
                    sum += y;
                }

                for (var p = 0; p < passes.Length; p++)
                {
                    var line = passes[p];
                    var delayed = line[passAt[p]];
                    var y = delayed - (0.5f * sum);
                    line[passAt[p]] = sum + (0.5f * delayed);
                    if (++passAt[p] == line.Length) passAt[p] = 0;
                    sum = y;
                }

                if (pass == 1) output[i] = sum;
            }
        }

        return output;
    }
}
