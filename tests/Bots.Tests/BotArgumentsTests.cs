/*
 * Checks how the bots' command line is read, first in process through BotArguments.TryParse and
 * then by running the built program. Good input must give the expected host, port and bot count,
 * and bad input one exact line of error text. The process test covers what parsing alone can't
 * show: the exit code and which stream the answer goes to. All of them turn a single string into
 * an argument array with Split.
 */
using System.Diagnostics;
using Pawnara.Bots;

namespace Bots.Tests;

public class BotArgumentsTests
{
    /// <summary>
    /// The empty line splits into no arguments, so its row pins the defaults. The second row shows
    /// that the brackets of an IPv6 host are needed to find the port but are dropped from the
    /// parsed host.
    /// </summary>
    [Theory]
    [InlineData("", "127.0.0.1", 7350, 16)]
    [InlineData("--server [::1]:7400 --bots 3", "::1", 7400, 3)]
    [InlineData("--bots 200 --server rooms.local:7350", "rooms.local", 7350, 200)]
    public void GoodArgumentsAreRead(string arguments, string host, int port, int count)
    {
        // The parser's error is passed as the assertion's message, so a refused row reports why.
        Assert.True(BotArguments.TryParse(Split(arguments), out var parsed, out var error), error);
        Assert.Equal(new BotArguments(host, port, count), parsed);
    }

    [Theory]
    [InlineData("--bots abc", "--bots must be a whole number above 0, not \"abc\"")]
    [InlineData("--bots 0", "--bots must be a whole number above 0, not \"0\"")]
    [InlineData("--server somewhere", "--server must be host:port, not \"somewhere\"")]
    [InlineData("--server :7350", "--server must be host:port, not \":7350\"")]
    [InlineData("--bost 3", "unknown flag --bost (--help lists them)")]
    [InlineData("--bots", "--bots needs a value")]
    public void ABadFlagOrValueIsNamedInOneLine(string arguments, string line)
    {
        Assert.False(BotArguments.TryParse(Split(arguments), out _, out var error));
        Assert.Equal(line, error);
    }

    [Theory]
    [InlineData("--help", 0, "usage: dotnet run --project bots")]
    [InlineData("--bots many", 2, "bots: --bots must be a whole number above 0, not \"many\"")]
    public async Task TheProgramAnswersHelpAndRefusesABadValueWithItsExitCode(string arguments, int expectedCode, string firstLine)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Pawnara.Bots.dll"));
        foreach (var argument in Split(arguments)) info.ArgumentList.Add(argument);
        using var process = Process.Start(info)!;
        // Both streams are read before the wait, because a child that fills a redirected pipe
        // nobody drains would block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // Arguments that were wrongly accepted would leave the bots running, so the wait is
        // bounded at 30 seconds and the child is killed before the test fails.
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            Assert.Fail("The bots started instead of answering their command line.");
        }

        Assert.Equal(expectedCode, process.ExitCode);
        var text = expectedCode == 0 ? await output : await errors;
        Assert.StartsWith(firstLine, text);
        // An error must be the whole of the error stream, so a stack trace after the right first
        // line also fails; help only needs its first line and the server flag.
        if (expectedCode != 0) Assert.Equal(firstLine, text.TrimEnd('\n'));
        else Assert.Contains("--server host:port", text);
    }

    /// <summary>
    /// Splits at spaces with no quoting, so a row can't express a value that contains a space.
    /// </summary>
    private static string[] Split(string arguments) => arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
