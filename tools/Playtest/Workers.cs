using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;

namespace Vantoria.Playtest;

/// <summary>Work that needs a game to itself. It travels to a worker as JSON, and so does its result.</summary>
internal interface IJob<out TResult>
{
    TResult Run();
}

/// <summary>Further processes of this tool, since a process holds one game. Each answers a line of JSON with another.</summary>
internal static class Workers
{
    private const string CommandName = "worker";

    /// <summary>A job that takes this long is taken to be caught in a frame that never ends.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(20);

    /// <summary>The worker's side.</summary>
    public static Command CreateCommand()
    {
        var jobType = new Argument<string>("job");
        var command = new Command(CommandName) { jobType };
        command.Hidden = true;
        command.SetAction(arguments =>
        {
            var type = typeof(Workers).Assembly.GetType(arguments.GetRequiredValue(jobType), throwOnError: true)!;
            while (Console.ReadLine() is { } line)
                Console.WriteLine(JsonSerializer.Serialize(TryRun((IJob<object>)JsonSerializer.Deserialize(line, type)!)));
        });
        return command;
    }

    /// <summary>The results in the order of the jobs; nothing where a job threw, hung or took its worker with it.</summary>
    public static async Task<TResult?[]> Run<TResult>(IReadOnlyList<IJob<TResult>> jobs, int processes, Func<int, string> describe)
        where TResult : class
    {
        var results = new TResult?[jobs.Count];
        var waiting = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        int started = 0;
        await Task.WhenAll(Enumerable.Range(0, processes).Select(async _ =>
        {
            while (!waiting.IsEmpty)
            {
                using var worker = Tool.Start(CommandName, jobs[0].GetType().FullName!);
                while (waiting.TryDequeue(out int index))
                {
                    Report.Progress(Interlocked.Increment(ref started) - 1, jobs.Count, describe(index));
                    if ((results[index] = await Ask(worker, jobs[index])) is null) break;
                }
                worker.Kill();
            }
        }));
        return results;
    }

    private static async Task<TResult?> Ask<TResult>(Process worker, IJob<TResult> job) where TResult : class
    {
        try
        {
            await worker.StandardInput.WriteLineAsync(JsonSerializer.Serialize<object>(job));
            return JsonSerializer.Deserialize<TResult>(await worker.StandardOutput.ReadLineAsync().WaitAsync(Patience) ?? "null");
        }
        catch (Exception error) when (error is IOException or TimeoutException)
        {
            return null;
        }
    }

    private static object? TryRun(IJob<object> job)
    {
        try
        {
            return job.Run();
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"{job}: {error}");
            return null;
        }
    }
}
