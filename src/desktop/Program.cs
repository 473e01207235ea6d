// Passes the arguments and console streams to Launcher.Run and returns its result.
return Desktop.Launcher.Run(args, Console.Out, Console.Error, ownProcess: true);
