// Runs the executable's own entry point with these arguments, so a window test can play
// "--monkey MINUTES --seed N" exactly as the command line does and read its report and exit code.
// Usage: MonkeyProbe --monkey MINUTES [--seed N] [--screenshot FILE]
return await CandyFactory.Desktop.Program.Main(args);
