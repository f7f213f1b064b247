namespace Vantor.Content;

/// <summary>How a check reports what it found: every finding whole, one to a line, so that the failure says where and what.</summary>
static class Findings
{
    public static void AssertNone(IEnumerable<string> findings)
    {
        string report = string.Join('\n', findings);
        Assert.True(report == "", report);
    }
}
