/*
 * Sends a Unix signal through libc's kill and fails the test unless the call returns 0, its
 * success value.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quinteth.Desktop.Tests.Fixtures;

internal static class Signals
{
    public const int Terminate = 15;

    public static void Send(Process process, int signal) => Assert.Equal(0, Kill(process.Id, signal));

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
