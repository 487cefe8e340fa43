global using Game.App.Core;
global using Game.Engine.Platform;
global using Game.Engine.Ui;
