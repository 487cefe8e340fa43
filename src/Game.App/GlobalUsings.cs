global using Game.App.Core;
global using Game.Engine.Assets;
global using Game.Engine.Platform;
global using Game.Engine.Scenes;
global using Game.Engine.Ui;
global using Game.Logic.Core;
