/*
 * Runs a table of JSON texts through StrictJson and checks which are accepted, with repeated names
 * at various distances, depths and spellings. Members builds the long objects, and
 * RepeatedNamesAreFound puts each text to both IsObject and ParseObject.
 */
using Gatebreak.Server.Protocol;

namespace Gatebreak.Server.Tests;

/// <summary>A member named twice in one object is refused however many members come between and however the
/// name is escaped; the same name in different objects is not a repeat.</summary>
[Collection(nameof(StrictJsonTests))]
public sealed class StrictJsonTests
{
    /// <summary>
    /// Members(3) gives "m":0,"m1":1,"m2":2. The first name has no number, so a row can repeat it
    /// by adding "m", or a later one by adding, say, "m30".
    /// </summary>
    private static string Members(int count, string first = "m") =>
        string.Join(",", Enumerable.Range(0, count).Select(i => $"\"{(i == 0 ? first : "m" + i)}\":{i}"));

    public static TheoryData<string, string, bool> Texts => new()
    {
        { "two members", "{\"a\":1,\"b\":2}", true },
        { "a name twice", "{\"a\":1,\"a\":2}", false },
        { "a name twice, once escaped", "{\"a\":1,\"\\u0061\":2}", false },
        { "many members", "{" + Members(40) + "}", true },
        { "the first name again after many", "{" + Members(40) + ",\"m\":0}", false },
        { "a name again past the set's threshold", "{" + Members(40) + ",\"m30\":0}", false },
        { "the same name in sibling objects", "{\"x\":{\"a\":1},\"y\":{\"a\":2}}", true },
        { "the same name inside and outside", "{\"a\":{\"a\":{\"a\":1}}}", true },
        { "a repeat in a nested object of many", "{\"x\":{" + Members(20) + "},\"y\":{" + Members(20) + ",\"m5\":1}}", false },
        { "a repeat after a nested object closed", "{\"a\":{" + Members(20) + "},\"a\":1}", false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void RepeatedNamesAreFound(string why, string json, bool strict)
    {
        Assert.True(StrictJson.IsObject(json) == strict, why);
        // ParseObject must agree with IsObject: it returns null exactly for the texts that are
        // refused.
        Assert.True(StrictJson.ParseObject(json) is null != strict, why);
    }
}
