using Vantor.Desktop;
using Vantor.Scenes;

return Options.Parse(args, options => DesktopGame.Run(options, VantorGame.Scenes));
