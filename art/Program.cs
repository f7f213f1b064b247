/*
 * Builds the command line of the art tool: one command bakes the art folder, one draws chosen
 * models onto a contact sheet and one draws desktop icons. The argument and option objects serve
 * twice, first to define a command and then as the keys by which its action looks up the parsed
 * values. The last statement parses the arguments, runs the chosen action and returns its exit
 * code.
 */
using System.CommandLine;
using Vantor.Art;

var sources = new Argument<string>("sources") { Description = "The art folder." };
var assets = new Argument<string>("assets") { Description = "The folder to bake into." };
var bake = new Command("bake", "Bakes whatever has changed.") { sources, assets };
// A false from Bake ends the process with code 1, which a calling script can test.
bake.SetAction(given => new Bakery(new Sources(given.GetRequiredValue(sources)), given.GetRequiredValue(assets)).Bake() ? 0 : 1);

var sheet = new Argument<string>("sheet") { Description = "The PNG file to write." };
// Comes last among the arguments of preview, because it takes as many words as follow.
var names = new Argument<string[]>("models") { Description = "The beginnings of the models' names.", Arity = ArgumentArity.OneOrMore };
var views = new Option<View[]>("--views") { AllowMultipleArgumentsPerToken = true, DefaultValueFactory = _ => [View.Front, View.Rear] };
var width = new Option<int>("--width") { Description = "Of each picture, in pixels.", DefaultValueFactory = _ => 480 };
var preview = new Command("preview", "Draws models onto a contact sheet.") { sources, sheet, names, views, width };
preview.SetAction(given =>
{
    TextureLibrary.Open(new Sources(given.GetRequiredValue(sources)));
    var contactSheet = new ContactSheet(given.GetRequiredValue(views), given.GetValue(width));
    return contactSheet.Write(given.GetRequiredValue(sheet), given.GetRequiredValue(names)) ? 0 : 1;
});

var logo = new Argument<string>("logo") { Description = "The logo's SVG file." };
var iconFolder = new Argument<string>("folder") { Description = "The folder to write the icons into." };
var icons = new Command("icons", "Draws the desktop icons from the logo.") { logo, iconFolder };
icons.SetAction(given => DesktopIcons.Bake(given.GetRequiredValue(logo), given.GetRequiredValue(iconFolder)));

return new RootCommand("Makes the game's pictures, models, sounds and fonts.") { bake, preview, icons }.Parse(args).Invoke();
