using Quinteth.Tests.Engine;

namespace Quinteth.Tests;

/// <summary>The test runner does not come this way. It is for the test that needs a process of its own to kill.</summary>
internal static class Program
{
    private static void Main(string[] args) => PreferenceStoreTests.SaveRepeatedly(args[0]);
}
