namespace Gatebreak.Game.Art.Sound;

/// <summary>
/// A small room (four damped comb filters into two all-passes) run over a loop as if it had always been
/// playing: the loop goes through twice and the second pass is kept, so the tail of the last bar already
/// rings over the first and the join is seamless.
/// </summary>
public static class LoopReverb
{
    private static readonly int[] _combLengths = { 1116, 1188, 1277, 1356 };
    private static readonly int[] _allPassLengths = { 556, 441 };
    private const int LengthsRate = 44100;
    private const float Feedback = 0.84f;
    private const float Damping = 0.3f;
    private const float AllPassGain = 0.5f;

    public static float[] Process(float[] input, int sampleRate)
    {
        int n = input.Length;
        var output = new float[n];
        var combs = new float[_combLengths.Length][];
        var combIndex = new int[combs.Length];
        var combLow = new float[combs.Length];
        for (int c = 0; c < combs.Length; c++) combs[c] = new float[Scaled(_combLengths[c], sampleRate)];
        var passes = new float[_allPassLengths.Length][];
        var passIndex = new int[passes.Length];
        for (int a = 0; a < passes.Length; a++) passes[a] = new float[Scaled(_allPassLengths[a], sampleRate)];

        for (int i = 0; i < 2 * n; i++)
        {
            float x = input[i % n];
            float sum = 0f;
            for (int c = 0; c < combs.Length; c++)
            {
                float[] line = combs[c];
                float delayed = line[combIndex[c]];
                combLow[c] = delayed * (1f - Damping) + combLow[c] * Damping;
                line[combIndex[c]] = x + combLow[c] * Feedback;
                combIndex[c] = (combIndex[c] + 1) % line.Length;
                sum += delayed;
            }
            float y = sum * 0.25f;
            for (int a = 0; a < passes.Length; a++)
            {
                float[] line = passes[a];
                float delayed = line[passIndex[a]];
                line[passIndex[a]] = y + delayed * AllPassGain;
                y = delayed - y * AllPassGain;
                passIndex[a] = (passIndex[a] + 1) % line.Length;
            }
            if (i >= n) output[i - n] = y;
        }
        return output;
    }

    private static int Scaled(int length, int sampleRate) => Math.Max(1, length * sampleRate / LengthsRate);
}
