global using Game.LocalServer.Core;
global using Game.LocalServer.Tests.Support;
global using Game.Shared.Contracts.Auth;
global using Game.Shared.Errors;
global using Game.Shared.Protocol;
