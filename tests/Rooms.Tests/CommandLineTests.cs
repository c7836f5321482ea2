using System.Diagnostics;

namespace Rooms.Tests;

/// <summary>The room server program's command line, run as a process the way an operator starts it.</summary>
public class CommandLineTests
{
    private static (int Code, string Output, string Errors) Run(string[] arguments, (string Name, string Value)? variable = null)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RoomServer.dll"));
        foreach (var argument in arguments) info.ArgumentList.Add(argument);
        if (variable is { } v) info.Environment[v.Name] = v.Value;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(30_000))
        {
            process.Kill();
            Assert.Fail("The room server started instead of refusing its command line.");
        }
        return (process.ExitCode, output.Result, errors.Result);
    }

    [Fact]
    public void HelpListsEveryFlagWithItsVariableAndDefaultAndStartsNothing()
    {
        var (code, output, errors) = Run(["--help"]);

        Assert.Equal(0, code);
        Assert.Empty(errors);
        foreach (var (flag, variable, fallback) in new[]
        {
            ("--address A", "ROOMS_ADDRESS", "127.0.0.1"), ("--port N", "ROOMS_PORT", "7350"),
            ("--max-connections N", "ROOMS_MAX_CONNECTIONS", "20000"), ("--max-per-address N", "ROOMS_MAX_PER_ADDRESS", "64"),
            ("--directory redis://host:port", "ROOMS_DIRECTORY", "none"), ("--public-address H", "ROOMS_PUBLIC_ADDRESS", "listening address"),
            ("--directory-ttl S", "ROOMS_DIRECTORY_TTL", "6"),
        })
        {
            var line = output.Split('\n').Single(l => l.TrimStart().StartsWith(flag, StringComparison.Ordinal));
            Assert.Contains($"({variable}; ", line);
            Assert.Contains(fallback, line);
        }
        Assert.DoesNotContain("listening", output.Split('\n')[0]);
    }

    [Theory]
    [InlineData("--port abc", "--port (or ROOMS_PORT) must be a whole number from 0 to 65535, not \"abc\"")]
    [InlineData("--port 70000", "--port (or ROOMS_PORT) must be a whole number from 0 to 65535, not \"70000\"")]
    [InlineData("--directory http://x", "--directory (or ROOMS_DIRECTORY) must be redis://host:port, not \"http://x\"")]
    [InlineData("--directory redis://host", "--directory (or ROOMS_DIRECTORY) must be redis://host:port, not \"redis://host\"")]
    [InlineData("--max-connections 0", "--max-connections (or ROOMS_MAX_CONNECTIONS) must be a whole number from 1 to 2147483647, not \"0\"")]
    [InlineData("--address nowhere", "--address (or ROOMS_ADDRESS) must be an IP address, not \"nowhere\"")]
    [InlineData("--directory redis://127.0.0.1:1 --directory-ttl -1", "--directory-ttl (or ROOMS_DIRECTORY_TTL) must be a number of seconds above 0, not \"-1\"")]
    [InlineData("--address 0.0.0.0 --directory redis://127.0.0.1:1", "--address 0.0.0.0 with --directory needs --public-address: clients cannot be sent to every address")]
    [InlineData("--prot 7351", "unknown flag --prot (--help lists them)")]
    [InlineData("--port 0 7351", "unknown flag 7351 (--help lists them)")]
    [InlineData("--port", "--port needs a value: --port N")]
    public void AnUnknownFlagOrABadValueEndsTheStartWithOneLineNamingIt(string arguments, string line)
    {
        var (code, output, errors) = Run(arguments.Split(' '));

        Assert.Equal(2, code);
        Assert.Equal($"room server: {line}", errors.TrimEnd('\n'));
        Assert.Empty(output);
    }

    [Fact]
    public void ABadEnvironmentVariableIsRefusedLikeTheFlag()
    {
        var (code, _, errors) = Run([], ("ROOMS_MAX_PER_ADDRESS", "many"));

        Assert.Equal(2, code);
        Assert.Equal("room server: --max-per-address (or ROOMS_MAX_PER_ADDRESS) must be a whole number from 1 to 2147483647, not \"many\"", errors.TrimEnd('\n'));
    }
}
