using Vantor.Desktop;
using Vantor.Scenes;

WindowsConsole.Borrow();
return Options.Parse(args, options => DesktopGame.Run(options, VantorGame.Scenes));
