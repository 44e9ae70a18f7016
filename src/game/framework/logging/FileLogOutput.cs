namespace Framework;

/// <summary>Writes one log file per start, on a thread of its own so that logging never waits for the disk.</summary>
public sealed class FileLogOutput : ILogOutput
{
    private const string LogPath = "Log";
    private const string ErrorBanner =
        "--------------------------------------Error--------------------------------------------------------";
    private const string ErrorEndBanner =
        "-------------------------------------Error End-----------------------------------------------------";

    private readonly object mLogLock = new();
    private readonly Thread mFileLogThread;
    private readonly StreamWriter mLogWriter;
    private Queue<LogSystem.LogData> mWritingLogQueue = [];
    private Queue<LogSystem.LogData> mWaitingLogQueue = [];
    private bool mIsRunning = true;

    public FileLogOutput(string dataFolder)
    {
        // Made for the user alone, like the data folder above it if that is new: it also holds the account's key.
        var folder = Path.GetFullPath(Path.Combine(dataFolder, LogPath));
        AtomicFile.CreateFolder(folder);
        mLogWriter = new StreamWriter(Path.Combine(folder, $"{Time.LocalNow:yyyy_M_d_H_m_s}.txt"))
        {
            AutoFlush = true,
            NewLine = "\n",
        };
        mFileLogThread = new Thread(WriteUntilClosed) { IsBackground = true, Name = "Log file" };
        mFileLogThread.Start();
    }

    public void Log(LogSystem.LogData data)
    {
        lock (mLogLock)
        {
            if (!mIsRunning)
                return;
            mWaitingLogQueue.Enqueue(data);
            Monitor.Pulse(mLogLock);
        }
    }

    /// <summary>Returns once everything logged before it is in the file.</summary>
    public void Close()
    {
        MyLog.Log("关闭日志写入~~");
        StopAccepting();
        mFileLogThread.Join();
    }

    private void StopAccepting()
    {
        lock (mLogLock)
        {
            mIsRunning = false;
            Monitor.Pulse(mLogLock);
        }
    }

    private void WriteUntilClosed()
    {
        try
        {
            using (mLogWriter)
            {
                while (SwapQueues())
                {
                    while (mWritingLogQueue.TryDequeue(out var data))
                        mLogWriter.WriteLine(Format(data));
                }
            }
        }
        catch (IOException error)
        {
            StopAccepting();
            MyLog.LogWarning($"Playing on without a log file: {error.Message}");
        }
    }

    /// <summary>Waits for entries; false once the output is closed and none is left.</summary>
    private bool SwapQueues()
    {
        lock (mLogLock)
        {
            while (mIsRunning && mWaitingLogQueue.Count == 0)
                Monitor.Wait(mLogLock);
            (mWritingLogQueue, mWaitingLogQueue) = (mWaitingLogQueue, mWritingLogQueue);
            return mWritingLogQueue.Count > 0;
        }
    }

    private static string Format(LogSystem.LogData data)
    {
        var now = Time.LocalNow.ToString("yyyy-MM-dd HH:mm:ss");
        return data.Level switch
        {
            LogSystem.LogLevel.ERROR => $"{ErrorBanner}\n{now} [E] {data.Log}\n\n{data.Track}\n{ErrorEndBanner}",
            LogSystem.LogLevel.WARNING => $"{now} [W] {data.Log}\n{data.Track}",
            _ => $"{now} [I] {data.Log}",
        };
    }
}
