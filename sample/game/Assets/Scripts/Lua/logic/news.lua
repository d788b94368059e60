-- What is pinned to the town's notice board. sample/update has a later edition, which arrives by hot update.
return {
    headline = "Welcome to Vumo Town",
    text = "The fountain is running and the bakery is open. Your new home is the one with the red roof: step in and "
        .. "make it your own.",
}
