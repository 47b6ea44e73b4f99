/*
 * Holds the UI text numbers that screens use, each with the placeholders its text must contain,
 * and a function that reduces any text to the same placeholder form. TextTests uses the list in
 * both directions: each number here must exist in the shipped table with matching placeholders in
 * both languages, and each shipped UI text must be listed here. Adding or removing a UI text
 * therefore means changing the table and this list together.
 */
namespace Gatebreak.Game.Tests.Data.Shipped;

/// <summary>
/// The UI text numbers the screens use, with the placeholders each screen fills in: "%d" numbers, "%s"
/// texts (numbers in the compact display form travel as texts), "{0}"/"{1}" named values. Offsets count:
/// tab captions 10002 + tab (0–5), tribe titles 10078 + tribe and 10082 + tribe (1–3), passive notes
/// 10039 + tribe, achievement titles 10195 + kind and lines 10205 + kind (kinds 0–7).
/// </summary>
public static class NamedUiTexts
{
    /// <summary>
    /// These texts must contain no placeholder at all, since All pairs them with an empty string. A
    /// number belongs either here or in Filled: in both, it would be tested against two different
    /// expectations and one would fail.
    /// </summary>
    private static readonly int[] Plain =
    {
        10001, 10002, 10003, 10004, 10005, 10006, 10007, 10010, 10012, 10013, 10014, 10015, 10016, 10017, 10018,
        10019, 10020, 10021, 10022, 10023, 10024, 10025, 10026, 10027, 10028, 10029, 10030, 10031, 10032, 10033,
        10034, 10035, 10037, 10038, 10039, 10040, 10041, 10042, 10044, 10045, 10046, 10047, 10048, 10049, 10050,
        10056, 10059, 10060, 10061, 10063, 10064, 10066, 10067, 10068, 10070, 10071, 10073, 10075, 10076, 10077,
        10078, 10079, 10080, 10081, 10088, 10089, 10090, 10091, 10092, 10093, 10095, 10096, 10098, 10099, 10100,
        10101, 10103, 10104, 10106, 10107, 10108, 10125, 10126, 10127, 10130, 10131, 10132, 10133, 10134, 10135,
        10136, 10137, 10138, 10139, 10140, 10141, 10142, 10143, 10145, 10146, 10147, 10148, 10150, 10151, 10152,
        10153, 10154, 10155, 10157, 10159, 10160, 10161, 10162, 10164, 10165, 10166, 10167, 10168, 10169, 10170,
        10171, 10172, 10173, 10174, 10175, 10176, 10177, 10178, 10179, 10180, 10181, 10182, 10183, 10184, 10186,
        10187, 10188, 10189, 10190, 10191, 10192, 10193, 10194, 10195, 10196, 10197, 10198, 10199, 10200, 10201,
        10202, 10215, 10216, 10219, 10220, 10221, 10222, 10223, 10226, 10233, 10234, 10235, 10236, 10237, 10238,
        10240, 10241, 10242, 10243, 10244, 10248, 10249, 10250, 10251, 10252, 10253, 10254, 10255, 10256, 10257,
        10259, 10260, 10261, 10266, 10267, 10268, 10269, 10270, 10271, 10272, 10274, 10275, 10276, 10277, 10278,
        10281, 10282, 10283, 10284, 10285, 10286, 10287, 10288, 10289, 10290, 10291, 10292, 10293, 10294, 10295,
        10296, 10297, 10298, 10304, 10305, 10306, 10307, 10308, 10309, 10311, 10312, 10313, 10314, 10315, 10316,
        10317, 10318, 10319, 10321, 10322, 10323, 10324, 10325, 10326, 10327, 10328, 10329, 10330, 10331, 10332,
        10333, 10334, 10335, 10336, 10900, 10911, 10912, 10913, 10914, 10915, 10916, 10917, 10918, 10919, 10920,
        10921, 10922, 10923, 10924, 10925, 10926, 10950, 10951, 10960, 10962, 10963, 10964, 10965,
        10423, 10424, 10425, 10426, 10427, 10428, 10429, 10431, 10432, 10433,
    };

    /// <summary>
    /// The placeholder strings must be written in the order that Placeholders produces, not the
    /// order in the text. A text that reads "%s ... %d" would belong under "%d%s", and one that
    /// puts {1} before {0} still belongs under "{0}{1}". This lets Korean and English order their
    /// words differently and share one entry.
    /// </summary>
    private static readonly (string placeholders, int[] numbers)[] Filled =
    {
        ("%d", new[]
        {
            10057, 10058, 10062, 10065, 10069, 10072, 10083, 10084, 10085, 10087, 10109, 10110, 10111, 10112, 10113,
            10114, 10115, 10116, 10117, 10118, 10119, 10120, 10121, 10122, 10123, 10124, 10149, 10156, 10158, 10163,
            10246, 10247, 10279, 10280, 10310, 10320, 10901, 10910, 10930,
            10430,
        }),
        ("%d%d", new[] { 10129 }),
        ("%d%d%d", new[] { 10262 }),
        ("%s", new[] { 10036, 10217, 10263, 10264, 10265, 10966, 10967, 10420, 10421, 10422 }),
        ("%s%s%s%s", new[] { 10961 }),
        ("%s%s", new[] { 10185 }),
        ("%s%s%s", new[] { 10074 }),
        ("{0}", new[] { 10224, 10225 }),
        ("{0}{1}", new[] { 10205, 10206, 10207, 10208, 10209, 10210, 10211, 10212, 10227, 10273 }),
    };

    /// <summary>Every named number with its placeholders in a normal form (see <see cref="Placeholders"/>).</summary>
    public static IEnumerable<(int number, string placeholders)> All =>
        Plain.Select(n => (n, "")).Concat(Filled.SelectMany(f => f.numbers.Select(n => (n, f.placeholders))));

    /// <summary>The placeholders of a text: its "%d", then its "%s", then its {n} in number order.</summary>
    public static string Placeholders(string text)
    {
        int Count(string token)
        {
            int n = 0;
            // The search resumes after the whole token, so matches never overlap. When the token
            // ends the text, the start index equals the length, which IndexOf accepts and answers
            // with -1, ending the loop.
            for (int i = text.IndexOf(token, StringComparison.Ordinal); i >= 0; i = text.IndexOf(token, i + token.Length, StringComparison.Ordinal)) n++;
            return n;
        }
        // A numbered placeholder counts once however often it appears, because one value can fill
        // several places, whereas each "%d" and "%s" counts separately. Ordinal order is number
        // order for single digits.
        var named = System.Text.RegularExpressions.Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Distinct().Order(StringComparer.Ordinal);
        // For example "{1} of {0}: %s, %d" becomes "%d%s{0}{1}". Only the exact tokens count, so a
        // form with a width such as "%5d" adds nothing.
        return string.Concat(Enumerable.Repeat("%d", Count("%d"))) + string.Concat(Enumerable.Repeat("%s", Count("%s"))) + string.Concat(named);
    }
}
