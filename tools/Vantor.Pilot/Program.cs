using System.CommandLine;

RootCommand pilot = new("Plays Vantor unattended, through its real inputs.");
return pilot.Parse(args).Invoke();
