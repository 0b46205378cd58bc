using Vantric.Engine;
using VantricTools.Core.DesignPatterns.Internal;

namespace VantricTools.Tests;

/// <summary>A fresh headless world with every singleton registration forgotten, and the log lines it writes.</summary>
public abstract class HostedTest
{
    protected readonly HeadlessHost Host;
    protected readonly List<string> LogLines = new();

    protected HostedTest()
    {
        SingletonStatics.ResetAll();
        Vantric.Internal.SdkStatics.ResetAll();
        Host = new HeadlessHost();
        Host.World.Log.MessageLogged += entry => LogLines.Add(entry.Message);
    }

    protected World World => Host.World;
}
