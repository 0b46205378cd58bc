using Engine;

var host = new HeadlessHost(new WorldOptions { LogConsole = Console.Out });
host.Step(1);
