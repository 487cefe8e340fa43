global using Game.Engine.Ui.Input;
global using Game.Engine.Ui.Layout;
global using Game.Engine.Ui.Painting;
global using Game.Engine.Ui.Styling;
global using Game.Engine.Ui.Text;
