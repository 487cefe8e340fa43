global using Game.App.Core;
global using Game.App.Tests.Support;
global using Game.Engine.Platform;
global using Game.Engine.Scenes;
global using Game.Engine.Ui;
global using Game.LocalServer.Tests.Support;
global using Game.Playthrough.Support;

// A process has one log and one set of services, so it plays one game at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
